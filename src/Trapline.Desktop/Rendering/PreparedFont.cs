using Raylib_cs;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// A font rasterized into its atlas, mipmaps and all, by the CPU alone, so it can be made on a worker while the
/// window opens; <see cref="Upload"/> then puts it on the GPU on the main thread. The same steps as raylib's
/// LoadFontEx, except that the mipmaps are made here rather than by the driver, which on a CPU renderer costs
/// about a tenth of a second of the start.
/// </summary>
internal sealed unsafe class PreparedFont
{
    // raylib's own padding around each glyph in the atlas.
    private const int GlyphPadding = 4;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int count;
    private readonly int size;
    private Image atlas;

    private PreparedFont(string path, GlyphInfo* glyphs, Rectangle* recs, int count, int size, Image atlas)
    {
        Path = path;
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        this.size = size;
        this.atlas = atlas;
    }

    public string Path { get; }

    /// <summary>The font at <paramref name="path"/> rasterized at <paramref name="size"/>; null when it is no font raylib can read.</summary>
    public static PreparedFont? Rasterize(string path, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(file, data.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        Raylib.ImageMipmaps(&atlas);
        return new PreparedFont(path, glyphs, recs, codepoints.Length, size, atlas);
    }

    /// <summary>On the main thread, once: the atlas to the GPU and the font that draws with it (raylib frees it all in UnloadFont).</summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        atlas = default;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }
}

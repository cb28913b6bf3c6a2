using Raylib_cs;
using EngineTexture = Trapline.Engine.Rendering.Texture;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// Engine textures on the GPU: uploaded on first use, updated in place when their <see cref="EngineTexture.Version"/>
/// moves on, and re-filtered when <see cref="EngineTexture.Smooth"/> changes. The frame's cache lets each texture's
/// pixels go once uploaded, unless something still means to change it (a portrait not yet drawn into it), so the
/// art is not held both in the managed heap and by the driver.
/// </summary>
/// <param name="keepPixels">Says which textures must keep their pixels after upload; null keeps every texture's.</param>
internal sealed unsafe class TextureCache(Func<EngineTexture, bool>? keepPixels = null) : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> uploaded = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(EngineTexture texture)
    {
        if (!uploaded.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version, Smooth = !texture.Smooth };
            uploaded[texture] = entry;
            ReleaseIfDone(texture);
        }
        else if (entry.Version != texture.Version && !texture.PixelsReleased)
        {
            Raylib.UpdateTexture(entry.Gpu, texture.Pixels);
            entry.Version = texture.Version;
            ReleaseIfDone(texture);
        }
        if (entry.Smooth != texture.Smooth)
        {
            Raylib.SetTextureFilter(entry.Gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            entry.Smooth = texture.Smooth;
        }
        return entry.Gpu;
    }

    private void ReleaseIfDone(EngineTexture texture)
    {
        if (keepPixels != null && !keepPixels(texture)) texture.ReleasePixels();
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values) Raylib.UnloadTexture(entry.Gpu);
        uploaded.Clear();
    }

    private static Texture2D Upload(EngineTexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            // LoadTextureFromImage copies the pixels to the GPU and keeps no pointer to them.
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public bool Smooth;
    }
}

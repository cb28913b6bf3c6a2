/*
 * Checks the game's icon in both forms: the textures painted in memory at each size, and the PNG
 * written to disk. The painted ones are sampled at a corner and the middle, while the file is
 * checked by its signature and the dimensions in its header, without decoding the picture.
 */
using Trapline.Content.Art.Icons;
using Trapline.Desktop.Windowing;
using Trapline.Engine.Services;

namespace Trapline.Tests.Content.Art;

public sealed class GameIconTests
{
    [Fact]
    public void TheIcon_ComesAt256PixelsAndSmaller_TheSamePictureAtEachSize()
    {
        var icons = GameIcon.PaintAll();

        // Order matters as well as content: the icons must come in the order of GameIcon.Sizes.
        Assert.Equal(GameIcon.Sizes, icons.Select(i => i.Width));
        Assert.All(icons, i => Assert.Equal(i.Width, i.Height));
        foreach (var icon in icons)
        {
            // A rounded tile: clear corners, an opaque middle.
            Assert.Equal(0, Alpha(icon, 0, 0));
            Assert.Equal(255, Alpha(icon, icon.Width / 2, icon.Height / 2));
        }
    }

    [Fact]
    public void WriteIcon_WritesAPngForLaunchers()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("trapline-icon-").FullName, "trapline.png");
        Assert.True(WindowIcon.WritePng(path, new DebugLog()));

        var bytes = File.ReadAllBytes(path);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        // The header's width and height, big-endian, right after the signature and the chunk's length and type.
        Assert.Equal(GameIcon.FullSize, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
        Assert.Equal(GameIcon.FullSize, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    /// <summary>
    /// Rows are stored one after another, four bytes a pixel with alpha last: in a 256-wide icon,
    /// (128, 128) is pixel 32896 and its alpha is byte 131587.
    /// </summary>
    private static int Alpha(Trapline.Engine.Rendering.Texture t, int x, int y) => t.Pixels[(y * t.Width + x) * 4 + 3];
}

/*
 * Checks that a texture whose pixels were released keeps its size but throws on a pixel read or
 * write, with its name in the read error so the culprit can be found.
 */
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;

namespace Trapline.Tests.Engine.Painting;

public sealed class TextureReleaseTests
{
    [Fact]
    public void ATextureThatGaveUpItsPixels_SaysSoByNameWhenTheyAreReadOrWritten()
    {
        var texture = new Texture("Sky_Dawn", 4, 2);
        texture.SetPixel(1, 1, Color.White);

        texture.ReleasePixels();

        Assert.True(texture.PixelsReleased);
        Assert.Equal((4, 2), (texture.Width, texture.Height));
        var read = Assert.Throws<InvalidOperationException>(() => texture.GetPixel(1, 1));
        Assert.Contains("Sky_Dawn", read.Message);
        Assert.Throws<InvalidOperationException>(() => texture.SetPixel(0, 0, Color.Black));
    }
}

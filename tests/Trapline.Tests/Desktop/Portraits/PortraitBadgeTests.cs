/*
 * Checks the picture PortraitBadge.Paint composes from a badge colour and a prop picture: the prop
 * on top, a dark border around it, a shadow below it and clear corners. SquareProp supplies a prop
 * with known edges, so single pixels can be probed. Expected badge colours come from painting the
 * plain badge alone and reading the same pixel, since they may vary across the badge.
 */
using Trapline.Desktop.Rendering.Portraits;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Tests.Desktop.Portraits;

public sealed class PortraitBadgeTests
{
    private const int Size = PlainBadge.Size;

    // The square prop of SquareProp covers these columns and rows.
    private const int PropFrom = 100, PropTo = 156;

    private static readonly Color Badge = Color.FromHex("#3FC97A");

    [Fact]
    public void ThePropSitsOnThePlainBadge_InADarkBorder_AndTheTextureIsSentAgain()
    {
        var target = new Texture("Trap_Axe", Size, Size);
        // Painting must change the version, which is how a texture shows that its pixels are new.
        int version = target.Version;

        PortraitBadge.Paint(Badge, SquareProp(), target);

        Assert.NotEqual(version, target.Version);
        var plain = new Painter(Size, Size);
        PlainBadge.Shared.PaintOver(plain, Badge);
        // The prop itself, its border just outside it, and the badge well away from it.
        AssertClose(new Color(0.8f, 0.2f, 0.2f), target.GetPixel(128, 128));
        // Column 98 is two pixels left of the prop's first column, so it falls in the border and
        // must have the ink colour.
        AssertClose(PlainBadge.Ink, target.GetPixel(PropFrom - 2, 128));
        // Row 40 is 60 pixels above the prop, out of reach of both border and shadow.
        AssertClose(plain.GetPixel(128, 40), target.GetPixel(128, 40));
        // Outside the badge, the picture stays clear.
        Assert.Equal(0f, target.GetPixel(2, 2).A);
    }

    [Fact]
    public void TheProp_CastsAShadowBelowIt()
    {
        var target = new Texture("Trap_Axe", Size, Size);

        PortraitBadge.Paint(Badge, SquareProp(), target);

        var plain = new Painter(Size, Size);
        PlainBadge.Shared.PaintOver(plain, Badge);
        // Rows grow downwards, so row 164 is below the prop and row 92 is above it, each eight
        // pixels or more from its edge.
        float below = Brightness(target.GetPixel(128, PropTo + 8)), above = Brightness(target.GetPixel(128, PropFrom - 8));
        // The margin of 0.05 keeps a rounding difference from passing as a shadow.
        Assert.True(below < Brightness(plain.GetPixel(128, PropTo + 8)) - 0.05f, "the badge darkens under the prop");
        Assert.True(below < above, "the shadow falls downwards");
    }

    /// <summary>A 256-pixel picture, clear but for an opaque red square in the middle.</summary>
    internal static PropPicture SquareProp()
    {
        // Four bytes per pixel, row by row. A new array is all zeros, so whatever the loops skip
        // has zero alpha and stays clear.
        var pixels = new byte[Size * Size * 4];
        // PropTo is exclusive: the square covers rows 100 to 155, which puts pixel (128, 128) in
        // its middle.
        for (int y = PropFrom; y < PropTo; y++)
        {
            for (int x = PropFrom; x < PropTo; x++)
            {
                int i = (y * Size + x) * 4;
                // 204 / 255 is 0.8 and 51 / 255 is 0.2, the colour the first test expects at the
                // centre.
                pixels[i] = 204;
                pixels[i + 1] = 51;
                pixels[i + 2] = 51;
                pixels[i + 3] = 255;
            }
        }
        return new PropPicture(Size, pixels);
    }

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    private static void AssertClose(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 0.02f);
        Assert.Equal(expected.G, actual.G, 0.02f);
        Assert.Equal(expected.B, actual.B, 0.02f);
        Assert.Equal(expected.A, actual.A, 0.02f);
    }
}

/*
 * Checks how the Painter blends colours, by painting small canvases and reading single pixels
 * back. The tests cover translucent paint, layers, gradients, shadows, shading on a disc, export
 * to a texture and repeatability. Rect takes its centre first and then its size, and a pixel's
 * centre lies half a unit past its index, which is what the chosen coordinates rest on. Each test
 * makes its own Painter, and the two colours they share are constant.
 */
using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Tests.Engine.Painting;

public sealed class PainterCompositingTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>
    /// Compares channel by channel, alpha included, with a strict limit, so a NaN in any channel
    /// fails too.
    /// </summary>
    private static void AssertColor(Color expected, Color actual, float tolerance = 0.01f)
    {
        Assert.True(
            MathF.Abs(expected.R - actual.R) < tolerance && MathF.Abs(expected.G - actual.G) < tolerance &&
            MathF.Abs(expected.B - actual.B) < tolerance && MathF.Abs(expected.A - actual.A) < tolerance,
            $"expected {expected}, got {actual}");
    }

    [Fact]
    public void TranslucentOverOpaque_MixesByAlpha_AndOverClearKeepsItsOwnColour()
    {
        var painter = new Painter(8, 8);
        // Blue covers x from 0 to 4 and the translucent red covers the whole canvas. Pixel 1
        // therefore has red over blue, while pixel 6 has red over nothing.
        painter.Fill(Shape.Rect(2f, 4f, 4f, 8f), Blue);
        painter.Fill(Shape.Rect(4f, 4f, 8f, 8f), Red.WithAlpha(0.5f));

        AssertColor(new Color(0.5f, 0f, 0.5f, 1f), painter.GetPixel(1, 4));
        // Over clear canvas the red stays at full strength with alpha 0.5. A value of 0.5 red here
        // would mean the colour was read back multiplied by its alpha.
        AssertColor(Red.WithAlpha(0.5f), painter.GetPixel(6, 4));
    }

    [Fact]
    public void DrawingALayer_EqualsPaintingDirectly()
    {
        var direct = new Painter(32, 32);
        direct.Fill(Shape.Rect(16f, 16f, 32f, 32f), Blue);
        // The radius of 9.5 puts the circle's edge through the middle of pixels on row 16, so the
        // comparison below also covers half-covered, translucent pixels and not just solid ones.
        direct.Fill(Shape.Circle(16f, 16f, 9.5f), Red.WithAlpha(0.7f));

        var viaLayer = new Painter(32, 32);
        viaLayer.Fill(Shape.Rect(16f, 16f, 32f, 32f), Blue);
        var layer = viaLayer.NewLayer();
        layer.Fill(Shape.Circle(16f, 16f, 9.5f), Red.WithAlpha(0.7f));
        viaLayer.Draw(layer);

        for (int x = 0; x < 32; x++)
            AssertColor(direct.GetPixel(x, 16), viaLayer.GetPixel(x, 16), 0.002f);
    }

    [Fact]
    public void Gradients_RunFromTheirFirstStopToTheirLast()
    {
        var painter = new Painter(100, 100);
        painter.Fill(Shape.Rect(50f, 25f, 100f, 50f), new LinearGradient(new Vector2(0f, 0f), new Vector2(100f, 0f), Red, Blue));
        painter.Fill(Shape.Rect(50f, 75f, 100f, 50f), new RadialGradient(new Vector2(50f, 75f), 40f, Red, Blue));

        AssertColor(Red, painter.GetPixel(0, 20), 0.02f);
        // The centre of pixel 49 is at 49.5, almost halfway along the 100-unit gradient, so both
        // colours contribute about half.
        AssertColor(new Color(0.5f, 0f, 0.5f), painter.GetPixel(49, 20), 0.02f);
        AssertColor(Blue, painter.GetPixel(99, 20), 0.02f);
        AssertColor(Red, painter.GetPixel(50, 75), 0.02f);
        // This pixel is about 49 units from the gradient's centre, beyond its radius of 40, so it
        // checks that the last colour holds past the end.
        AssertColor(Blue, painter.GetPixel(5, 95));
    }

    [Fact]
    public void DropShadow_FallsOnTheOffsetSide_WithASoftEdge()
    {
        var painter = new Painter(64, 64);
        var layer = painter.NewLayer();
        layer.Fill(Shape.Rect(32f, 32f, 20f, 20f), Color.White);
        // The square spans 22 to 42 on both axes and its shadow, moved by 6, spans 28 to 48. Pixel
        // 46 is therefore outside the square but just inside the shadow's blurred corner, while
        // pixel 19 is clear of both.
        painter.DrawWithShadow(layer, new Vector2(6f, 6f), 3f, Color.Black);

        Assert.Equal(Color.White, painter.GetPixel(32, 32));
        float belowRight = painter.GetPixel(46, 46).A, aboveLeft = painter.GetPixel(19, 19).A;
        Assert.InRange(belowRight, 0.3f, 0.95f);
        Assert.Equal(0f, aboveLeft, 3);
        // Alpha is set to 1 before comparing, so this checks only that the faded shadow keeps a
        // pure black colour.
        Assert.Equal(Color.Black, painter.GetPixel(46, 46) with { A = 1f });
    }

    [Fact]
    public void HighlightAndInnerShade_LightenTheTopAndDarkenTheBottom()
    {
        var painter = new Painter(64, 64);
        var disc = Shape.Circle(32f, 32f, 24f);
        painter.Fill(disc, new Color(0.5f, 0.5f, 0.5f));
        painter.Highlight(disc, 0.6f);
        painter.InnerShade(disc, 6f, Color.Black.WithAlpha(0.5f));

        // The disc runs from y = 8 to 56. The three samples lie near its top, close to its middle
        // and just inside its bottom edge. The middle one must keep the original 0.5, so neither
        // effect may reach that far.
        Assert.True(painter.GetPixel(32, 12).R > 0.6f);
        Assert.Equal(0.5f, painter.GetPixel(32, 36).R, 2);
        Assert.True(painter.GetPixel(32, 54).R < 0.4f);
    }

    [Fact]
    public void CopyTo_WritesStraightAlpha_AndBleedsColourIntoClearNeighbours()
    {
        var painter = new Painter(16, 16);
        painter.Fill(Shape.Rect(4f, 8f, 8f, 16f), new Color(0.2f, 0.6f, 1f, 0.5f));
        var texture = new Texture("t", 16, 16);
        painter.CopyTo(texture);

        AssertColor(new Color(0.2f, 0.6f, 1f, 0.5f), texture.GetPixel(2, 8));
        // The paint ends at x = 8, so this is the first clear column. It carries the paint's
        // colour at zero alpha, which keeps filtered sampling across the edge from mixing in
        // black.
        var neighbour = texture.GetPixel(8, 8);
        Assert.Equal(0f, neighbour.A);
        AssertColor(new Color(0.2f, 0.6f, 1f, 0f), neighbour);
        Assert.Equal(1, texture.Version);
    }

    [Fact]
    public void Painting_IsDeterministic()
    {
        // Builds the painter and its layer afresh on each call, so the two results share no state.
        // Assert.Equal compares the arrays byte by byte.
        byte[] Paint()
        {
            var painter = new Painter(48, 48);
            var layer = painter.NewLayer();
            layer.Fill(Shape.Star(24f, 24f, 5, 20f, 9f), new RadialGradient(new Vector2(24f, 20f), 20f, Red, Blue));
            painter.DrawWithShadow(layer, new Vector2(2f, 3f), 2f, Color.Black.WithAlpha(0.4f));
            return painter.ToTexture("t").Pixels;
        }

        Assert.Equal(Paint(), Paint());
    }
}

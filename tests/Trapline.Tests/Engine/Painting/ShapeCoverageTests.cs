/*
 * Checks shape coverage by filling shapes in white on a clear canvas, so that a pixel's alpha is
 * the share of it that is covered. One data set is compared with areas worked out by geometry, and
 * the other pixel by pixel with the shape's own Distance. The remaining tests look at edges and at
 * a notch. Shapes in the area data must fit inside the 128 by 128 canvas, or the part cut off
 * would be missing from the sum.
 */
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Tests.Engine.Painting;

public sealed class ShapeCoverageTests
{
    private const float Pi = MathF.PI;

    /// <summary>
    /// Expected areas come from plain geometry. A rounded corner of radius r loses (1 - Pi / 4) * r
    /// * r, so four lose (4 - Pi) * r * r. Line and arc ends are half discs, which add one whole
    /// disc per stroke: the 16-wide line is 100 long and gains Pi * 64. A ring's thickness is
    /// centred on its radius, so 40 and 10 give 35 to 45. Growing a rectangle rounds its corners,
    /// hence the correction for the grown one.
    /// </summary>
    public static TheoryData<string, Shape, float> ShapesWithKnownArea => new()
    {
        { "circle", Shape.Circle(64f, 64f, 40f), Pi * 40f * 40f },
        { "off-grid circle", Shape.Circle(60.3f, 71.7f, 12.5f), Pi * 12.5f * 12.5f },
        { "ellipse", Shape.Ellipse(64f, 64f, 50f, 20f), Pi * 50f * 20f },
        { "rounded rect", Shape.RoundedRect(64f, 64f, 80f, 50f, 10f), 80f * 50f - (4f - Pi) * 100f },
        { "concave L", Shape.Polygon(20, 20, 60, 20, 60, 80, 100, 80, 100, 110, 20, 110), 40f * 90f + 40f * 30f },
        { "line with round caps", Shape.Line(20f, 30f, 100f, 90f, 16f), 100f * 16f + Pi * 64f },
        { "ring", Shape.Ring(64f, 64f, 40f, 10f), Pi * (45f * 45f - 35f * 35f) },
        { "half arc", Shape.Arc(64f, 64f, 40f, 180f, 180f, 10f), Pi * (45f * 45f - 35f * 35f) / 2f + Pi * 25f },
        { "negative sweep is the same arc", Shape.Arc(64f, 64f, 40f, 0f, -180f, 10f), Pi * (45f * 45f - 35f * 35f) / 2f + Pi * 25f },
        { "rotated rect", Shape.Rect(64f, 64f, 80f, 20f).Rotated(30f, new(64f, 64f)), 1600f },
        { "scaled circle", Shape.Circle(64f, 64f, 20f).Scaled(2f, new(64f, 64f)), Pi * 1600f },
        { "grown rect", Shape.Rect(64f, 64f, 40f, 40f).Grow(5f), 50f * 50f - (4f - Pi) * 25f },
        { "ring cut from disc", Shape.Circle(64f, 64f, 40f) - Shape.Circle(64f, 64f, 20f), Pi * 1200f },
        { "overlap counted once", Shape.Rect(50f, 64f, 40f, 40f) | Shape.Rect(70f, 64f, 40f, 40f), 60f * 40f },
        { "intersection", Shape.Rect(50f, 64f, 40f, 40f) & Shape.Rect(70f, 64f, 40f, 40f), 20f * 40f },
        { "six copies of a tooth", Shape.Circle(64f, 30f, 8f).RotationalCopies(6, new(64f, 64f)), 6f * Pi * 64f },
        { "mirrored", Shape.Circle(30f, 64f, 10f).MirroredX(64f), 2f * Pi * 100f },
    };

    [Theory]
    [MemberData(nameof(ShapesWithKnownArea))]
    public void CoveredArea_MatchesTheGeometricArea(string name, Shape shape, float area)
    {
        var painter = new Painter(128, 128);
        painter.Fill(shape, Color.White);

        float covered = 0f;
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
                covered += painter.GetPixel(x, y).A;

        // The allowance is one percent of the area plus two pixels, so 26 for an area of 2400. The
        // fixed part keeps small shapes from failing over edge rounding.
        Assert.True(MathF.Abs(covered - area) < area * 0.01f + 2f, $"{name}: covered {covered}, expected {area}");
    }

    public static TheoryData<string, Shape> ShapesThatCullingMustNotChange()
    {
        // Joined, cut, repeated, hollowed, cached and moved shapes are used because their
        // distances are put together from other shapes, and thin or lopsided results leave little
        // room for a wrong decision about a block.
        var cross = Shape.Line(20f, 20f, 108f, 108f, 24f) | Shape.Line(108f, 20f, 20f, 108f, 24f);
        return new()
        {
            { "crossed lines", cross },
            { "top band of crossed lines", cross.Grow(-3f) - cross.Grow(-3f).Translated(0f, 9f) },
            { "lopsided teeth", Shape.Polygon(60, 8, 84, 14, 66, 30).RotationalCopies(9, new(64f, 64f)) },
            { "long ellipse", Shape.Ellipse(64f, 64f, 60f, 9f) },
            { "star ring", Shape.Star(64f, 64f, 7, 60f, 24f).Shell(6f) },
            { "cached and shifted", Shape.Circle(60f, 60f, 30f).Cached().Translated(5f, -3f) | Shape.Circle(90f, 90f, 20f) },
        };
    }

    /// <summary>The painter decides whole blocks from one distance; it must agree with asking every pixel.</summary>
    [Theory]
    [MemberData(nameof(ShapesThatCullingMustNotChange))]
    public void Fill_CoversEveryPixelAsItsOwnDistanceSays(string name, Shape shape)
    {
        var painter = new Painter(128, 128);
        painter.Fill(shape, Color.White);

        for (int y = 0; y < 128; y++)
        {
            for (int x = 0; x < 128; x++)
            {
                // Distance is negative inside the shape and is taken at the pixel's centre. An
                // edge through the centre gives 0.5, half a unit inside gives full cover, and half
                // a unit outside gives none.
                float expected = Math.Clamp(0.5f - shape.Distance(new(x + 0.5f, y + 0.5f)), 0f, 1f);
                Assert.True(MathF.Abs(painter.GetPixel(x, y).A - expected) < 0.002f, $"{name} at ({x}, {y})");
            }
        }
    }

    [Fact]
    public void CircleEdge_IsAntiAliased_WhileInsideIsOpaqueAndOutsideClear()
    {
        var painter = new Painter(64, 64);
        // On row 32 a radius of 20.3 puts the edge at about x = 11.7 and 52.3, leaving pixels 11
        // and 52 roughly 0.3 covered. A radius of 20 would fall almost exactly between pixels and
        // leave no clear rim to count.
        painter.Fill(Shape.Circle(32f, 32f, 20.3f), Color.White);

        Assert.Equal(1f, painter.GetPixel(32, 32).A);
        Assert.Equal(0f, painter.GetPixel(2, 2).A);
        var rim = Enumerable.Range(0, 64).Select(x => painter.GetPixel(x, 32).A).Where(a => a is > 0.05f and < 0.95f);
        Assert.Equal(2, rim.Count());
    }

    [Fact]
    public void SofterEdge_SpreadsTheFadeOverMorePixels()
    {
        // Counts the pixels on the row through the disc's middle that are neither nearly solid nor
        // nearly clear, which measures the width of the fade on both sides together.
        int Fading(float softness)
        {
            var painter = new Painter(64, 64);
            painter.Fill(Shape.Circle(32f, 32f, 20f), Color.White, softness);
            return Enumerable.Range(0, 64).Count(x => painter.GetPixel(x, 32).A is > 0.02f and < 0.98f);
        }

        Assert.True(Fading(8f) >= 6 * Fading(1f));
    }

    [Fact]
    public void ConcavePolygon_LeavesItsNotchEmpty()
    {
        var painter = new Painter(64, 64);
        painter.Fill(Shape.Polygon(8, 8, 56, 8, 56, 56, 32, 24, 8, 56), Color.White); // a wide V, open at the bottom

        Assert.Equal(1f, painter.GetPixel(32, 12).A);
        // This point is inside the polygon's bounding box but below the notch's tip at y = 24, so
        // filling the convex outline would wrongly cover it. The next sample lies in the left arm,
        // which must stay solid.
        Assert.Equal(0f, painter.GetPixel(32, 48).A);
        Assert.Equal(1f, painter.GetPixel(12, 40).A);
    }
}

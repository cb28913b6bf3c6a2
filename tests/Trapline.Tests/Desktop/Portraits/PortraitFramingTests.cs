/*
 * Checks the camera that PortraitFraming.Frame places around a set of points. The main test
 * projects the points through that camera and measures where they land on a square picture; the
 * others check the viewing side and the refusal of an empty set. The shapes are the corners of
 * boxes: a regular one, a long thin one, a tall one and one away from the origin.
 */
using System.Numerics;
using Trapline.Desktop.Rendering.Portraits;

namespace Trapline.Tests.Desktop.Portraits;

public sealed class PortraitFramingTests
{
    public static TheoryData<string> Shapes => ["cube", "rod", "tower", "far-off slab"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryPoint_LandsInsideTheFill_TheWidestTouchesIt_AndTheShapeIsCentred(string shape)
    {
        var points = Points(shape);

        var camera = PortraitFraming.Frame(points);

        // Projected the way a square camera sees them, checked with the maths library rather than the framing's own.
        var view = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up);
        // The camera gives its angle in degrees and the library wants radians; the aspect ratio of
        // 1 makes the picture square.
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathF.PI / 180f, 1f, camera.Near, camera.Far);
        var screen = points.Select(p => Vector4.Transform(Vector4.Transform(new Vector4(p, 1f), view), projection)).ToList();
        // After division by W, a depth from 0 to 1 means the point lies between the near and far
        // planes, so nothing is clipped.
        Assert.All(screen, s => Assert.InRange(s.Z / s.W, 0f, 1f));
        var xs = screen.Select(s => s.X / s.W).ToList();
        var ys = screen.Select(s => s.Y / s.W).ToList();
        // The largest distance from the centre on either axis, where 1 is the picture's edge.
        float reach = Math.Max(xs.Max(v => MathF.Abs(v)), ys.Max(v => MathF.Abs(v)));
        // The reach may fall short of Fill by 0.01 but exceed it by only 0.001, since overshooting
        // would eat into the margin.
        Assert.InRange(reach, PortraitFraming.Fill - 0.01f, PortraitFraming.Fill + 0.001f);
        // The middle of the extremes, not the average of the points, has to be near zero.
        Assert.InRange((xs.Min() + xs.Max()) / 2f, -0.02f, 0.02f);
        Assert.InRange((ys.Min() + ys.Max()) / 2f, -0.02f, 0.02f);
    }

    [Fact]
    public void TheCamera_LooksAtThePropFromTheThreeQuarterSide()
    {
        var camera = PortraitFraming.Frame(Points("cube"));

        // Only the direction matters here, so the distance is removed before comparing with the
        // three-quarter view.
        var towardCamera = Vector3.Normalize(camera.Position - camera.Target);
        Assert.Equal(PortraitFraming.ThreeQuarterView.X, towardCamera.X, 3);
        Assert.Equal(PortraitFraming.ThreeQuarterView.Y, towardCamera.Y, 3);
        Assert.Equal(PortraitFraming.ThreeQuarterView.Z, towardCamera.Z, 3);
        Assert.True(camera.Up.Y > 0.9f, "the prop stands upright in its picture");
    }

    [Fact]
    public void NothingToFrame_IsRefused() =>
        Assert.Throws<ArgumentException>(() => PortraitFraming.Frame([]));

    private static List<Vector3> Points(string shape) => shape switch
    {
        "cube" => Box(new Vector3(-0.5f), new Vector3(0.5f)),
        "rod" => Box(new Vector3(-2f, 1f, -0.05f), new Vector3(2f, 1.1f, 0.05f)),
        "tower" => Box(new Vector3(-0.3f, 0f, -0.3f), new Vector3(0.3f, 3f, 0.3f)),
        "far-off slab" => Box(new Vector3(-3f, -0.1f, 4f), new Vector3(-2f, 0f, 6f)),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    /// <summary>
    /// The three low bits of the index choose min or max for x, y and z. Index 5 is binary 101,
    /// which gives max x, min y and max z.
    /// </summary>
    private static List<Vector3> Box(Vector3 min, Vector3 max) =>
        [.. Enumerable.Range(0, 8).Select(i => new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z))];
}

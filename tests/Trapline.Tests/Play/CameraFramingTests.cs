/*
 * Checks CameraFraming.Frame on plain boxes, without a scene: the eye and look points it returns
 * must keep the corners in the safe band and their distance within the framing's limits. ViewPoint
 * projects the points by its own arithmetic, so an error in Frame is not repeated in the check.
 * CameraFollowTests uses ViewPoint and Corners too, so a change here also moves its results.
 */
using System.Numerics;
using Trapline.Content;
using Trapline.Play;

namespace Trapline.Tests.Play;

public sealed class CameraFramingTests
{
    private static readonly CameraFraming Framing = LevelSceneBuilder.PlayFraming(60f);

    [Theory]
    // A standing crowd, a crowd with a cannon beside the course, a crowd under a tall magnet, a crowd strung out.
    [InlineData(-1.2f, 0f, -0.4f, 1.2f, 0.6f, 0.4f)]
    [InlineData(-1.2f, 0f, -0.4f, 3.6f, 1.1f, 0.6f)]
    [InlineData(-1.2f, 0f, -0.6f, 1.2f, 3.4f, 0.6f)]
    [InlineData(-1.2f, 0f, -1.8f, 1.2f, 0.6f, 2.2f)]
    public void EveryCornerOfTheBox_LiesInTheFreeBandOfTheView(float x0, float y0, float z0, float x1, float y1, float z1)
    {
        var min = new Vector3(x0, y0, z0);
        var max = new Vector3(x1, y1, z1);

        var (eye, look) = Framing.Frame(min, max);

        Assert.InRange(Vector3.Distance(eye, look), Framing.MinDistance - 1e-3f, Framing.MaxDistance);
        foreach (var corner in Corners(min, max))
        {
            var (x, y) = ViewPoint(eye, look, corner);
            Assert.InRange(MathF.Abs(x), 0f, Framing.SafeSide + 1e-3f);
            Assert.InRange(y, Framing.SafeBottom - 1e-3f, Framing.SafeTop + 1e-3f);
        }
    }

    [Fact]
    public void ASmallBox_IsSeenFromTheNearestDistance_AndAHugeOneFromTheFarthest()
    {
        // The framing would go nearer than MinDistance for a cube 0.2 wide and farther than
        // MaxDistance for one 80 wide, so both limits take hold.
        var (nearEye, nearLook) = Framing.Frame(new Vector3(-0.1f), new Vector3(0.1f));
        var (farEye, farLook) = Framing.Frame(new Vector3(-40f), new Vector3(40f));

        Assert.Equal(Framing.MinDistance, Vector3.Distance(nearEye, nearLook), 3);
        Assert.Equal(Framing.MaxDistance, Vector3.Distance(farEye, farLook), 3);
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(nearLook - nearEye), Framing.Direction), 4);
    }

    /// <summary>Where a point shows in the view, each way from -1 to 1 across it.</summary>
    public static (float X, float Y) ViewPoint(Vector3 eye, Vector3 look, Vector3 point)
    {
        var forward = Vector3.Normalize(look - eye);
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        var up = Vector3.Cross(right, forward);
        // FieldOfView is the vertical angle in degrees, and PI / 360 halves it and turns it into
        // radians. At 60 degrees tanV is about 0.577, so a point 10 ahead and 5.77 up lands at y =
        // 1.
        float tanV = MathF.Tan(Framing.FieldOfView * MathF.PI / 360f);
        var q = point - eye;
        float depth = Vector3.Dot(q, forward);
        // The point must lie in front of the eye, since depth divides both results.
        return (Vector3.Dot(q, right) / (depth * tanV * Framing.Aspect), Vector3.Dot(q, up) / (depth * tanV));
    }

    /// <summary>
    /// The three bits of c pick the side on X, Y and Z: c = 5 gives max.X, min.Y, max.Z.
    /// </summary>
    public static IEnumerable<Vector3> Corners(Vector3 min, Vector3 max)
    {
        for (int c = 0; c < 8; c++)
            yield return new Vector3((c & 1) == 0 ? min.X : max.X, (c & 2) == 0 ? min.Y : max.Y, (c & 4) == 0 ? min.Z : max.Z);
    }
}

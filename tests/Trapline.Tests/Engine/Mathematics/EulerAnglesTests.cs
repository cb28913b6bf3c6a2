/*
 * Checks the conversion between Euler angles in degrees and quaternions: that it survives a round
 * trip, the range of the angles read back, and the order in which the axes are applied.
 */
using System.Numerics;
using Trapline.Engine.Mathematics;

namespace Trapline.Tests.Engine.Mathematics;

public sealed class EulerAnglesTests
{
    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 10f, 270f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(80f, 200f, 10f)]
    public void RoundTrip_GivesTheSameRotation(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // A quaternion and its negation describe the same rotation, so the absolute value of the
        // dot product is compared with 1. Comparing angles would be too strict, since different
        // triples can give one rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void ReadAngles_LieInZeroTo360()
    {
        var e = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(0, 0, -90f)));
        Assert.Equal(270f, e.Z, 3);
    }

    [Fact]
    public void Composition_AppliesZThenXThenY()
    {
        // With yaw applied first, forward would turn onto the x axis, pitch about x would leave it
        // there, and its Y would be 0 instead of -1.
        var q = EulerAngles.ToQuaternion(new Vector3(90f, 90f, 0f));
        // Pitch the forward axis down to -y, then yaw about y leaves it at -y.
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        Assert.Equal(-1f, forward.Y, 4);
    }
}

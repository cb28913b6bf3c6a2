using System.Numerics;

namespace Trapline.Engine.Mathematics;

/// <summary>
/// Euler angles in degrees, composed z first, then x, then y (the order classic component engines use),
/// and read back into [0, 360) so that game code comparing angles sees one canonical form.
/// </summary>
public static class EulerAngles
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegToRad, degrees.X * DegToRad, degrees.Z * DegToRad);

    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        else
        {
            // Looking straight up or down: yaw and roll share one axis, so put it all in yaw.
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0f;
        }
        return new Vector3(Wrap360(x * RadToDeg), Wrap360(y * RadToDeg), Wrap360(z * RadToDeg));
    }

    /// <summary>
    /// Of the two triples that give the same rotation as <paramref name="angles"/> (x, y, z) and
    /// (180 − x, y + 180, z + 180), the one whose <paramref name="axis"/> angle lies nearest <paramref name="near"/>.
    /// Reading angles back picks x within ±90; a turn about one axis that passes beyond it continues in the other form.
    /// </summary>
    public static Vector3 FormNearest(Vector3 angles, Axis axis, float near)
    {
        var other = new Vector3(Wrap360(180f - angles.X), Wrap360(angles.Y + 180f), Wrap360(angles.Z + 180f));
        return Distance(other.Component(axis), near) < Distance(angles.Component(axis), near) ? other : angles;
    }

    /// <summary>The angle between two headings, 0 to 180 degrees.</summary>
    public static float Distance(float a, float b)
    {
        float d = Wrap360(a - b);
        return d > 180f ? 360f - d : d;
    }

    /// <summary>Maps any angle into [0, 360).</summary>
    public static float Wrap360(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0f) r += 360f;
        // -1e-6 % 360 + 360 rounds to 360 in single precision.
        return r >= 360f ? 0f : r;
    }

    /// <summary>
    /// The equivalent of <paramref name="target"/> (target, target - 360 or target + 360) nearest to <paramref name="start"/>,
    /// so a rotation about one axis always takes the shorter way round.
    /// </summary>
    public static float NearestEquivalent(float start, float target)
    {
        float direct = MathF.Abs(target - start);
        float below = MathF.Abs(target - 360f - start);
        float above = MathF.Abs(target + 360f - start);
        if (direct < below && direct < above) return target;
        return below < above ? target - 360f : target + 360f;
    }
}

using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Trapline.Engine.Physics;
using Trapline.Engine.Storage;

namespace Trapline.Engine.Diagnostics;

/// <summary>
/// A short fingerprint of a game's state: every stored progress value and every physics body's name and exact pose.
/// Two runs with the same seed and the same presses must give the same digest frame for frame, in one process or
/// in two; a recorded run can carry it to show that a replay went the same way.
/// </summary>
public static class StateDigest
{
    private const int HexLength = 16;

    private const float MetresPerStep = 0.001f;

    // A turn by an angle moves a unit quaternion's components by at most half that angle (in radians), so steps of
    // half a tenth of a degree read the rotation to a tenth of a degree.
    private const float QuaternionStep = 0.1f * MathF.PI / 180f / 2f;

    /// <summary>The digest of <paramref name="host"/>'s store and physics world (bodies only when it has one).</summary>
    public static string Of(GameHost host, DigestPrecision precision = DigestPrecision.Exact) =>
        Of(host.Settings, host.Services.Find<PhysicsWorld>(), precision);

    public static string Of(SettingsStore store, PhysicsWorld? world, DigestPrecision precision = DigestPrecision.Exact)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> scratch = stackalloc byte[4];
        foreach (var key in store.Keys.Order(StringComparer.Ordinal))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(key));
            BinaryPrimitives.WriteInt32LittleEndian(scratch, store.GetInt(key));
            hash.AppendData(scratch);
        }
        if (precision == DigestPrecision.Rounded)
            world?.VisitBodyPoses((name, position, rotation) => AppendRoundedPose(hash, name, position, rotation));
        else
            world?.VisitBodyPoses((name, position, rotation) => AppendPose(hash, name, position, rotation));
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..HexLength];
    }

    // Exact bits: a run that drifts by one rounding step has gone another way.
    private static void AppendPose(IncrementalHash hash, string name, Vector3 position, Quaternion rotation)
    {
        Span<byte> bits = stackalloc byte[28];
        ReadOnlySpan<float> values = [position.X, position.Y, position.Z, rotation.X, rotation.Y, rotation.Z, rotation.W];
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(bits[(i * 4)..], values[i]);
        hash.AppendData(Encoding.UTF8.GetBytes(name));
        hash.AppendData(bits);
    }

    private static void AppendRoundedPose(IncrementalHash hash, string name, Vector3 position, Quaternion rotation)
    {
        // q and -q are the same turn: read the one with w >= 0.
        if (rotation.W < 0f) rotation = Quaternion.Negate(rotation);
        Span<byte> steps = stackalloc byte[56];
        ReadOnlySpan<float> values =
        [
            position.X / MetresPerStep, position.Y / MetresPerStep, position.Z / MetresPerStep,
            rotation.X / QuaternionStep, rotation.Y / QuaternionStep, rotation.Z / QuaternionStep, rotation.W / QuaternionStep,
        ];
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteInt64LittleEndian(steps[(i * 8)..], Step(values[i]));
        hash.AppendData(Encoding.UTF8.GetBytes(name));
        hash.AppendData(steps);
    }

    // A body thrown to a non-number or beyond the range counts as its own value rather than as whatever a cast makes of it.
    private static long Step(float value) =>
        float.IsNaN(value) ? long.MinValue : (long)Math.Clamp(MathF.Round(value), -1e15f, 1e15f);
}

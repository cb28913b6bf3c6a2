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

    /// <summary>The digest of <paramref name="host"/>'s store and physics world (bodies only when it has one).</summary>
    public static string Of(GameHost host) => Of(host.Settings, host.Services.Find<PhysicsWorld>());

    public static string Of(SettingsStore store, PhysicsWorld? world)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> scratch = stackalloc byte[4];
        foreach (var key in store.Keys.Order(StringComparer.Ordinal))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(key));
            BinaryPrimitives.WriteInt32LittleEndian(scratch, store.GetInt(key));
            hash.AppendData(scratch);
        }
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
}

using System.Numerics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Crowd;

/// <summary>
/// On a lethal part whose kills would otherwise be lost to the eye: a plate that pops up a few centimetres under a
/// steep camera, or a heavy block that lands on the bodies it kills. It throws each body it kills harder, and can set
/// it down clear of the part's footprint first, so a still frame shows the bodies flying off it.
/// </summary>
public sealed class KillThrow : Component
{
    /// <summary>How far a fresh ragdoll's limbs reach out from its root, so a body set down past an edge stays past it.</summary>
    public const float BodyReach = 0.12f;

    /// <summary>World velocity every limb of a body killed by this part gets, on top of the ragdoll's own kick.</summary>
    public Vector3 Launch;

    /// <summary>
    /// Half the part's footprint across (x) and along (z) the course, in the part's own units; zero for none. A body
    /// killed under it is set down past the nearer edge along the course and thrown on that way at <see cref="ClearSpeed"/>.
    /// </summary>
    public Vector2 Footprint;

    public float ClearSpeed;

    /// <summary>Where the ragdoll of a runner killed at <paramref name="at"/> appears, and its extra velocity.</summary>
    public (Vector3 Position, Vector3 Velocity) Throw(Vector3 at)
    {
        if (Footprint == Vector2.Zero) return (at, Launch);
        var centre = Node.WorldPosition;
        var scale = Node.LossyScale;
        float halfX = Footprint.X * scale.X + BodyReach;
        float halfZ = Footprint.Y * scale.Z + BodyReach;
        // Along the course only: across it the course is barely wider than the crowd, and a body thrown that way
        // lands in the water.
        float side = at.Z < centre.Z ? -1f : 1f;
        if (MathF.Abs(at.X - centre.X) < halfX && MathF.Abs(at.Z - centre.Z) < halfZ) at.Z = centre.Z + side * halfZ;
        return (at, Launch + new Vector3(0f, 0f, side * ClearSpeed));
    }
}

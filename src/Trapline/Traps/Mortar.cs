using System.Numerics;
using Trapline.Engine.Physics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Traps;

/// <summary>The mortar shell's spin: its visible body turns about its own long axis every frame, fired or not.</summary>
public sealed class Mortar : Component
{
    /// <summary>Degrees per frame, not per second.</summary>
    public const float SpinPerFrame = 25f;

    public SceneObject? childTra;

    /// <summary>The shell's body; wired in the prop for whoever needs it, unread here.</summary>
    public RigidBody? rigi;

    protected override void OnAfterMovement() => childTra?.Rotate(Vector3.UnitY, SpinPerFrame);
}

using System.Numerics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Physics;

/// <summary>
/// A touch between two bodies, delivered to each side's components after the physics step.
/// <see cref="Other"/> is the node of the collider touched (the other body's node unless its collider sits on a child);
/// <see cref="OtherBody"/> is the rigid body it belongs to, or null for a static collider.
/// </summary>
public readonly record struct Contact(SceneObject Other, Vector3 Point, RigidBody? OtherBody = null)
{
    public string OtherName => Other.Name;

    public string OtherTag => Other.Tag;
}

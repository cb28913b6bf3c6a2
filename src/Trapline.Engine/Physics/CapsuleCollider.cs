/*
 * Turns a radius and a total height into a Jitter2 capsule under the node's world scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Trapline.Engine.Physics;

/// <summary>A capsule along the node's local y axis; <see cref="Height"/> counts both rounded ends.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 worldScale)
    {
        // A capsule's cross-section stays round, so the larger of the x and z scales sets the
        // radius.
        float r = AtLeastSliver(radius * MaxAbs(worldScale.X, worldScale.Z));
        float h = height * MathF.Abs(worldScale.Y);
        // Jitter2 takes the straight part's length only: height 2 with radius 0.5 leaves 1, and a
        // height below two radii leaves 0, a sphere.
        return new CapsuleShape(r, MathF.Max(0f, h - 2f * r));
    }
}

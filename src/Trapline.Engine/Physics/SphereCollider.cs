/*
 * Makes a sphere for the physics world, its one radius scaled by a value combined from all three
 * world axes, since a sphere cannot stretch unevenly.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Trapline.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 worldScale) =>
        new SphereShape(AtLeastSliver(radius * MaxAbs(MaxAbs(worldScale.X, worldScale.Y), worldScale.Z)));
}

/*
 * Turns local extents and the node's world scale into a Jitter2 box, rebuilt through ShapeChanged
 * when the size is set on an attached collider.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Trapline.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full extents along the node's local axes.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 worldScale)
    {
        // Abs lets a mirrored node keep its box: size 2 at scale -3 gives 6.
        var s = Vector3.Abs(size * worldScale);
        return new BoxShape(AtLeastSliver(s.X), AtLeastSliver(s.Y), AtLeastSliver(s.Z));
    }
}

using System.Numerics;

namespace Trapline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Calls <paramref name="visit"/> with every body's node name and world pose, in the world's own order (the order
    /// bodies joined it, parents before children), which repeats whenever the game does.
    /// </summary>
    public void VisitBodyPoses(Action<string, Vector3, Quaternion> visit)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var node = bodies[i].Node;
            visit(node.Name, node.WorldPosition, node.WorldRotation);
        }
    }
}

using System.Numerics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;

namespace Trapline.Play;

/// <summary>
/// The box around what a player sees of a prop at rest: its drawn parts above the course, less the structure it
/// stands in (posts, the gantry), which a camera need not hold in view.
/// </summary>
public static class PropBounds
{
    // Piers, decks and markings end at the course's surface or below it.
    private const float AboveCourse = 0.02f;

    /// <summary>False when nothing of the prop shows above the course (an empty stretch).</summary>
    public static bool TryMeasure(SceneObject prop, Func<SceneObject, bool> isStructure, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        Visit(prop, isStructure, ref min, ref max);
        return min.X <= max.X;
    }

    private static void Visit(SceneObject node, Func<SceneObject, bool> isStructure, ref Vector3 min, ref Vector3 max)
    {
        if (!node.ActiveSelf || isStructure(node)) return;
        for (int i = 0; i < node.ComponentCount; i++)
        {
            if (node.GetComponentAt(i) is not MeshRenderer { Enabled: true, Mesh: { VertexCount: > 0 } mesh }) continue;
            var world = node.WorldMatrix;
            var partMin = new Vector3(float.MaxValue);
            var partMax = new Vector3(float.MinValue);
            foreach (var position in mesh.Positions)
            {
                var p = Vector3.Transform(position, world);
                partMin = Vector3.Min(partMin, p);
                partMax = Vector3.Max(partMax, p);
            }
            if (partMax.Y <= AboveCourse) continue;
            min = Vector3.Min(min, partMin);
            max = Vector3.Max(max, partMax);
        }
        for (int i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i), isStructure, ref min, ref max);
    }
}

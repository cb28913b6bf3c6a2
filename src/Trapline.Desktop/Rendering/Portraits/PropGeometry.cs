using System.Numerics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// What a portrait shows of a prop at rest: the renderers the 3D pass would draw (active, enabled, with a mesh and a
/// material), less the <see cref="CourseFurniture"/>, and their vertices where the 3D pass would put them. Parts
/// switched off at rest, such as shots waiting in a pool, stay out.
/// </summary>
internal sealed class PropGeometry
{
    // A prop whose parts stand in pairs either side of the course, with nothing between, and spread far wider than
    // they are tall, shows one side: both would shrink to a strip.
    private const float PairSpan = 1.8f;
    private const float CourseMiddle = 1f;

    public List<MeshRenderer> Renderers { get; } = [];

    public List<Vector3> Points { get; } = [];

    public static PropGeometry Of(SceneObject prop)
    {
        var parts = new List<PropPart>();
        Visit(prop, parts);
        var geometry = new PropGeometry();
        foreach (var part in OneSideOfPairs(parts))
        {
            geometry.Renderers.Add(part.Renderer);
            geometry.Points.AddRange(part.Points);
        }
        return geometry;
    }

    private static void Visit(SceneObject node, List<PropPart> parts)
    {
        if (!node.ActiveSelf || CourseFurniture.IsStructure(node)) return;
        for (int i = 0; i < node.ComponentCount; i++)
        {
            if (node.GetComponentAt(i) is not MeshRenderer { Enabled: true, Mesh: { VertexCount: > 0 } mesh, Material: not null } renderer) continue;
            var world = node.WorldMatrix;
            var points = new Vector3[mesh.VertexCount];
            for (int v = 0; v < points.Length; v++) points[v] = Vector3.Transform(mesh.Positions[v], world);
            var part = new PropPart(renderer, points);
            if (!CourseFurniture.IsPiece(part.Min, part.Max)) parts.Add(part);
        }
        for (int i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i), parts);
    }

    private static IEnumerable<PropPart> OneSideOfPairs(List<PropPart> parts)
    {
        if (parts.Count == 0) return parts;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        bool left = false, right = false, middle = false;
        foreach (var part in parts)
        {
            min = Vector3.Min(min, part.Min);
            max = Vector3.Max(max, part.Max);
            float x = part.Centre.X;
            left |= x < -CourseMiddle;
            right |= x > CourseMiddle;
            middle |= MathF.Abs(x) <= CourseMiddle;
        }
        bool pairs = left && right && !middle && max.X - min.X > PairSpan * (max.Y - min.Y);
        return pairs ? parts.Where(p => p.Centre.X < 0f) : parts;
    }
}

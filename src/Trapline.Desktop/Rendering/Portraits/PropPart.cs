using System.Numerics;
using Trapline.Engine.Rendering;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>One renderer of a prop with its vertices where the 3D pass would put them, and their box.</summary>
internal sealed class PropPart
{
    public PropPart(MeshRenderer renderer, Vector3[] points)
    {
        Renderer = renderer;
        Points = points;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Min = min;
        Max = max;
    }

    public MeshRenderer Renderer { get; }

    public Vector3[] Points { get; }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Vector3 Centre => (Min + Max) * 0.5f;
}

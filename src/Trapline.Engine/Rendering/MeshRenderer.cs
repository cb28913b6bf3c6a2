using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Rendering;

/// <summary>Draws a mesh at its node's world transform with a material, multiplied by <see cref="Tint"/>.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>Draws a soft round shadow on the ground under the object.</summary>
    public bool CastsShadow { get; set; }
}

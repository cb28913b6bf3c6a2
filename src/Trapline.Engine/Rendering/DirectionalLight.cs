using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Rendering;

/// <summary>Sunlight along the node's +z, with the ambient light that fills the shadows.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public Color Ambient { get; set; } = new(0.45f, 0.48f, 0.55f);
}

using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Rendering;

/// <summary>The view the host draws the 3D pass from: the node's position, looking along its +z.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;

    public float NearPlane { get; set; } = 0.1f;

    public float FarPlane { get; set; } = 500f;

    public Color Background { get; set; } = new(0.45f, 0.7f, 0.95f);
}

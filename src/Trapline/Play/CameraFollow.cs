using System.Numerics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Play;

/// <summary>The follow camera of the level scene: glides towards its target plus an offset and looks at it.</summary>
public sealed class CameraFollow : Component
{
    public static CameraFollow Instance { get; private set; } = null!;

    public SceneObject? target;
    public float smoothSpeed = 0.125f;
    public Vector3 offset;

    protected override void OnCreate() => Instance = this;
}

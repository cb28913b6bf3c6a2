using System.Numerics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Physics;

/// <summary>A touch between two bodies, delivered to each side's components after the physics step.</summary>
public readonly record struct Contact(SceneObject Other, Vector3 Point)
{
    public string OtherName => Other.Name;

    public string OtherTag => Other.Tag;
}

using Trapline.Engine.SceneGraph;

namespace Trapline.Traps;

/// <summary>A marker some effect objects carry; it does nothing.</summary>
public sealed class PEDestoryTimed : Component
{
}

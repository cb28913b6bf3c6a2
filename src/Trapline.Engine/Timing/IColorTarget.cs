using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Timing;

/// <summary>Something with a colour that a tween can fade: a widget.</summary>
public interface IColorTarget
{
    SceneObject Node { get; }

    Color Color { get; set; }
}

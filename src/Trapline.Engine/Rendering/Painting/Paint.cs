using System.Numerics;
using Trapline.Engine.Mathematics;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>What fills a shape: the colour at each pixel centre.</summary>
public abstract class Paint
{
    public abstract Color At(Vector2 p);

    public static implicit operator Paint(Color color) => new SolidPaint(color);
}

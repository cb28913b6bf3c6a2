/*
 * Gives the same colour at every point, so the position passed to At has no effect.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Trapline.Engine.Mathematics;

namespace Trapline.Engine.Rendering.Painting;

public sealed class SolidPaint(Color color) : Paint
{
    public Color Color { get; } = color;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color At(Vector2 p) => Color;
}

using Trapline.Engine.Mathematics;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>A colour at a position from 0 to 1 along a gradient.</summary>
public readonly record struct ColorStop(float At, Color Color);

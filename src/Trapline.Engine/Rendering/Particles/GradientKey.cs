using Trapline.Engine.Mathematics;

namespace Trapline.Engine.Rendering.Particles;

/// <summary>A colour (alpha included) reached at <see cref="Time"/>, a fraction of a particle's life from 0 to 1.</summary>
public readonly record struct GradientKey(float Time, Color Color);

using Trapline.Engine.Services;

namespace Trapline.Engine.Rendering.Particles;

/// <summary>A value drawn uniformly between <see cref="Min"/> and <see cref="Max"/>, both ends included; a single number converts to a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    // Always draws, so changing a range to a constant leaves the rest of the random sequence unchanged.
    public float Sample(IRandom random) => random.Range(Min, Max);
}

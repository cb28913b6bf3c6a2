namespace Trapline.Engine.Services;

/// <summary>The game's random source. Integer draws never reach the upper bound; real draws include both ends.</summary>
public interface IRandom
{
    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A real number from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>, both ends possible.</summary>
    float Range(float minInclusive, float maxInclusive);
}

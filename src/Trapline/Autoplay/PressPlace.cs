namespace Trapline.Autoplay;

/// <summary>Where a press falls: the displayed level and its stretch, both counted from 1.</summary>
public readonly record struct PressPlace(int Level, int Stretch)
{
    /// <summary>A seed of its own for this place under <paramref name="seed"/>, stable across runs and processes.</summary>
    public int Mix(int seed)
    {
        unchecked
        {
            uint h = (uint)seed * 0x9E3779B1u;
            h = (h ^ (uint)Level) * 0x85EBCA77u;
            h = (h ^ (uint)Stretch) * 0xC2B2AE3Du;
            return (int)(h ^ (h >> 16)) & int.MaxValue;
        }
    }
}

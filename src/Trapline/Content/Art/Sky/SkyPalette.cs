using Trapline.Engine.Mathematics;

namespace Trapline.Content.Art.Sky;

/// <summary>
/// What tells one sky from another. Heights are fractions of the texture from the top: the sky sphere maps
/// row 0 to the zenith and the middle row to the horizon. <see cref="SunAcross"/> is a fraction of the way round.
/// </summary>
internal sealed record SkyPalette(
    string Name,
    Color Zenith,
    Color Middle,
    Color Horizon,
    Color Sun,
    float SunAcross,
    float SunHeight,
    Color CloudLight,
    Color CloudShade,
    float CloudCover,
    Color Water,
    Color DeepWater,
    uint Seed);

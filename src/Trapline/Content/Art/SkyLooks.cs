using Trapline.Content.Art.Sky;
using Trapline.Engine.Mathematics;

namespace Trapline.Content.Art;

/// <summary>
/// The scenery looks in the order the level scene cycles through them. The level scene is built once behind the main
/// menu before the first play, so the second look is the first a player plays in: the clearest, a bright day with blue
/// water under the orange course. Every look keeps its sea well apart from the course's cream and orange, the sunset
/// included (a violet sea under its pink haze).
/// </summary>
internal static class SkyLooks
{
    public static readonly IReadOnlyList<SkyPalette> Palettes =
    [
        new("PastelMorning", C("#8FB8F2"), C("#C9D6F7"), C("#FFE3E6"), C("#FFF1D0"), 0.45f, 0.36f,
            C("#FFFFFF"), C("#D8C6E6"), 0.52f, C("#8ED8E6"), C("#4C8FC4"), 303u),
        new("BrightDay", C("#2F7BEA"), C("#69B2FA"), C("#D6F0FF"), C("#FFF4C8"), 0.32f, 0.3f,
            C("#FFFFFF"), C("#B9D3EE"), 0.48f, C("#3FC1F0"), C("#1466C8"), 101u),
        new("TealEvening", C("#0E3E5C"), C("#1F7C8C"), C("#9FE3CF"), C("#FFE9A8"), 0.7f, 0.4f,
            C("#ECFFF8"), C("#7FB8BC"), 0.47f, C("#2BB3A8"), C("#0C4F66"), 404u),
        new("WarmSunset", C("#4B3C8F"), C("#E0679A"), C("#FFC27A"), C("#FFD36B"), 0.62f, 0.44f,
            C("#FFE2C4"), C("#D77AA8"), 0.44f, C("#5C5BC8"), C("#2A2468"), 202u),
    ];

    private static Color C(string hex) => Color.FromHex(hex);
}

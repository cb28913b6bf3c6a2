using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;

namespace Trapline.Content.Traps;

/// <summary>
/// The trap props' palette, shared by every prop and every game: saturated toy colours that read at a distance on
/// the pale course. Nothing changes these at run time, so one copy serves all.
/// </summary>
public static class PropKitMaterials
{
    /// <summary>Frames, posts and housings: grey steel with a blue cast.</summary>
    public static readonly Material Steel = Lit("PropSteel", "#8193AE");

    public static readonly Material SteelDark = Lit("PropSteelDark", "#4B5A74");

    /// <summary>Cutting edges and polished faces.</summary>
    public static readonly Material Blade = Lit("PropBlade", "#E3ECF5");

    /// <summary>Heavy black iron: balls, anvils, hammer heads.</summary>
    public static readonly Material Iron = Lit("PropIron", "#2E333D");

    public static readonly Material Wood = new("PropWood") { MainTexture = PropKitTextures.Wood("PropWoodGrain", Color.FromHex("#C98A4B"), Color.FromHex("#8A5227")) };

    public static readonly Material DangerRed = Lit("PropDangerRed", "#E8322B");

    public static readonly Material DangerYellow = Lit("PropDangerYellow", "#FFC21A");

    /// <summary>Red and yellow warning bands.</summary>
    public static readonly Material DangerStripes = new("PropDangerStripes")
    {
        MainTexture = PropKitTextures.Stripes("PropDangerStripesTexture", Color.FromHex("#E8322B"), Color.FromHex("#FFC21A")),
    };

    /// <summary>Black and yellow hazard bands, for bases and the rims of openings in the course.</summary>
    public static readonly Material Hazard = new("PropHazard")
    {
        MainTexture = PropKitTextures.Stripes("PropHazardTexture", Color.FromHex("#262A31"), Color.FromHex("#FFC21A")),
    };

    /// <summary>Plates and covers lying on the course.</summary>
    public static readonly Material Tread = new("PropTread")
    {
        MainTexture = PropKitTextures.Tread("PropTreadTexture", Color.FromHex("#3B4352"), Color.FromHex("#6E7B91")),
    };

    /// <summary>The dark inside of a slot or pit.</summary>
    public static readonly Material Hole = Lit("PropHole", "#15181E");

    public static readonly Material Rope = Lit("PropRope", "#D9B273");

    public static readonly Material Chrome = Lit("PropChrome", "#C5D0DE");

    public static readonly Material Leather = Lit("PropLeather", "#D7263D");

    public static readonly Material Cuff = Lit("PropCuff", "#F4F1EA");

    public static readonly Material Gold = Lit("PropGold", "#F2B632");

    /// <summary>Glowing bits that should not be shaded: lamps, energy.</summary>
    public static readonly Material Glow = new("PropGlow", ShadingModel.Unlit) { Color = Color.FromHex("#7FE8FF") };

    private static Material Lit(string name, string hex) => new(name) { Color = Color.FromHex(hex) };
}

using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;

namespace Trapline.Content.Traps;

/// <summary>
/// The few colours the area and projectile props need beyond the shared prop palette (<see cref="PropKitMaterials"/>):
/// the water jet's and the fan's blues, the gun's olive. Nothing changes these at run time, so one copy serves all.
/// </summary>
internal static class TrapPaints
{
    public static readonly Material Blue = Lit("TrapBlue", "#2E86F0");

    public static readonly Material SkyBlue = Lit("TrapSkyBlue", "#8FDCFF");

    public static readonly Material Olive = Lit("TrapOlive", "#6F8A3A");

    private static Material Lit(string name, string hex) => new(name) { Color = Color.FromHex(hex) };
}

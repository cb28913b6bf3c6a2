using System.Numerics;
using Trapline.Content.Effects.Traps;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKit;
using static Trapline.Content.Traps.SideMount;

namespace Trapline.Content.Traps.Area;

/// <summary>
/// A lattice tower beside the course crowned with a copper coil and a glowing orb. Fired, bolts leap from the orb
/// down onto the crowd's spot and the air over the course crackles with sparks.
/// </summary>
public static class ShockyTowerProp
{
    public const float OrbHeight = 1.85f;
    private const float TowerHeight = 1.45f;
    private const float FootSpread = 0.3f;
    private const float TopSpread = 0.1f;

    /// <summary>Where the bolts are aimed: the middle of the crowd's spot, a little above the ground.</summary>
    private static readonly Vector3 Target = new(0f, 0.2f, 0f);

    public static SceneObject Build(GameContent content)
    {
        var root = Root(out var fire);
        var p = new PropKit(content);
        var tower = Deck(p, root, "Tower", -BesideCourse, 0f, new Vector2(0.95f, 0.95f));
        p.Box(tower, "Foot", PropKitMaterials.Hazard, new Vector3(0f, 0.04f, 0f), new Vector3(0.8f, 0.08f, 0.8f)).CastsShadow = true;
        Lattice(p, tower);
        p.Box(tower, "Top", PropKitMaterials.SteelDark, new Vector3(0f, TowerHeight, 0f), new Vector3(0.32f, 0.06f, 0.32f));
        Shape(tower, "Coil", PropKitMeshes.Coil, PropKitMaterials.Gold, new Vector3(0f, TowerHeight, 0f), new Vector3(0.2f, 0.26f, 0.2f));
        p.Cylinder(tower, "Core", PropKitMaterials.SteelDark, new Vector3(0f, TowerHeight + 0.15f, 0f), new Vector3(0.08f, 0.3f, 0.08f));
        Ellipsoid(p, tower, "Orb", PropKitMaterials.Glow, new Vector3(0f, OrbHeight, 0f), new Vector3(0.34f, 0.34f, 0.34f));

        var orb = new Vector3(-BesideCourse, OrbHeight, 0f);
        fire.Shocky_TowerParticle1 = ShockEffect.Bolts(root, orb + new Vector3(0.12f, -0.05f, 0f), Target - orb);
        fire.Shocky_TowerParticle2 = ShockEffect.Field(root, new Vector3(0f, 0.22f, 0f), new Vector3(3.6f, 0.4f, 0.7f));
        return root;
    }

    /// <summary>Four legs leaning in towards the top, crossed by braces on every face.</summary>
    private static void Lattice(PropKit p, SceneObject tower)
    {
        Span<Vector2> corners = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];
        for (int i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            Vector3 Foot(Vector2 c) => new(c.X * FootSpread, 0.05f, c.Y * FootSpread);
            Vector3 Top(Vector2 c) => new(c.X * TopSpread, TowerHeight, c.Y * TopSpread);
            Vector3 Mid(Vector2 c, float t) => Vector3.Lerp(Foot(c), Top(c), t);
            p.Strut(tower, "Leg" + i, PropKitMaterials.SteelDark, Foot(a), Top(a), 0.05f);
            p.Strut(tower, "BraceLow" + i, PropKitMaterials.DangerRed, Mid(a, 0f), Mid(b, 0.5f), 0.025f);
            p.Strut(tower, "BraceHigh" + i, PropKitMaterials.DangerRed, Mid(b, 0.5f), Mid(a, 1f), 0.025f);
        }
    }
}

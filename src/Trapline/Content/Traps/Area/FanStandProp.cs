using System.Numerics;
using Trapline.Content.Effects.Traps;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKit;
using static Trapline.Content.Traps.SideMount;

namespace Trapline.Content.Traps.Area;

/// <summary>
/// A big red fan on a post beside the course, facing across it (+x): a three-bladed rotor inside a ring guard, and
/// a gust of wind that blows over the crowd. The rotor turns about its own y axis, which the head lays along +x.
/// </summary>
public static class FanStandProp
{
    public const float HeadHeight = 0.62f;
    private const float GuardRadius = 0.6f;

    public static SceneObject Build(GameContent content)
    {
        var root = Root(out var fire);
        var p = new PropKit(content);
        var deck = Deck(p, root, "FanDeck", -BesideCourse, 0f, new Vector2(0.6f, 0.6f));
        p.Cylinder(deck, "Post", PropKitMaterials.Steel, new Vector3(0f, HeadHeight / 2f, 0f), new Vector3(0.12f, HeadHeight, 0.12f)).CastsShadow = true;

        // Local y of the head points across the course, so the rotor's turn about its y is the fan's spin.
        var head = Node(root, "FanHead", new Vector3(-BesideCourse, HeadHeight, 0f), new Vector3(0f, 0f, -90f));
        p.Cylinder(head, "Motor", PropKitMaterials.DangerRed, new Vector3(0f, -0.2f, 0f), new Vector3(0.34f, 0.28f, 0.34f)).CastsShadow = true;
        Ellipsoid(p, head, "MotorCap", PropKitMaterials.DangerRed, new Vector3(0f, -0.34f, 0f), new Vector3(0.32f, 0.16f, 0.32f));
        Guard(p, head);

        var rotor = Node(head, "fan", new Vector3(0f, 0.02f, 0f));
        Ellipsoid(p, rotor, "Hub", PropKitMaterials.DangerYellow, Vector3.Zero, new Vector3(0.16f, 0.12f, 0.16f));
        for (int i = 0; i < 3; i++)
        {
            var arm = Node(rotor, "BladeArm" + i, Vector3.Zero, new Vector3(0f, i * 120f, 0f));
            p.Box(arm, "Blade" + i, TrapPaints.SkyBlue, new Vector3(0f, 0f, 0.3f), new Vector3(0.24f, 0.02f, 0.46f), new Vector3(0f, 0f, 24f));
        }

        fire.fan = rotor;
        fire.fanParticleList = WindEffect.Place(head, new Vector3(0f, 0.12f, 0f), Vector3.UnitY, GuardRadius * 0.8f);
        return root;
    }

    /// <summary>An eight-sided ring round the blades, and a cross of bars behind them.</summary>
    private static void Guard(PropKit p, SceneObject head)
    {
        const int sides = 8;
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.Tau * i / sides, b = MathF.Tau * (i + 1) / sides;
            p.Strut(head, "Guard" + i, PropKitMaterials.Chrome,
                new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * GuardRadius, new Vector3(MathF.Sin(b), 0f, MathF.Cos(b)) * GuardRadius, 0.035f);
        }
        p.Box(head, "GuardBarX", PropKitMaterials.Chrome, new Vector3(0f, -0.07f, 0f), new Vector3(GuardRadius * 2f, 0.025f, 0.025f));
        p.Box(head, "GuardBarZ", PropKitMaterials.Chrome, new Vector3(0f, -0.07f, 0f), new Vector3(0.025f, 0.025f, GuardRadius * 2f));
    }
}

using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.TrapIcons;

/// <summary>A pictogram of each trap on a round coloured badge, in <see cref="TrapIconOrder"/>.</summary>
internal static partial class TrapIconRecipes
{
    private static readonly Vector2 Middle = new(128f, 128f);

    private static readonly (string Badge, Action<Painter> Pictogram)[] Recipes =
    [
        ("#4F8DFF", Axe), ("#FF9F43", AirBomb), ("#3FC97A", Barrel), ("#B46BFF", HalfWheel),
        ("#FF6F91", Hammer), ("#2EC4D6", SpikeBall), ("#FFB938", SwingBlade), ("#7C83FF", SpikeSmash),
        ("#FF7A59", SpikeRoll), ("#45C46B", RoundBlade), ("#5AB8FF", FanStand), ("#6F5BFF", FlameThrower),
        ("#283C8C", ShockyTower), ("#FFA84A", HydroPush), ("#E05FD0", ClapSlam), ("#3DBFA8", Guillotine),
        ("#4C9AFF", PunchHand), ("#FF8A5C", SpringTrap), ("#9CD43F", MiniBombFall), ("#A36BFF", SpikeGround),
        ("#27B5E8", MagnetAnvil), ("#F2605E", GunMachine), ("#5FC9F8", Cannon), ("#8E7CF5", Mortar),
    ];

    public static int Count => Recipes.Length;

    public static void Paint(int order, Painter p)
    {
        var (badge, pictogram) = Recipes[order];
        Badge(p, Color.FromHex(badge));
        pictogram(p);
    }

    private static void Badge(Painter p, Color color)
    {
        var disc = Shape.Circle(128f, 128f, 112f);
        p.Fill(disc.Grow(7f).Translated(0f, 6f), Ink.DropShadow, 4f);
        p.Fill(disc.Grow(7f), Ink.Outline);
        p.Fill(disc, new RadialGradient(new Vector2(128f, 84f), 150f, Color.Lerp(color, Color.White, 0.35f), color.Scaled(0.72f)));
        p.Stroke(disc.Grow(-7f), 5f, Color.White.WithAlpha(0.22f));
        p.InnerShade(disc, 9f, color.Scaled(0.5f).WithAlpha(0.45f), 4f);
    }
}

using System.Numerics;
using Raylib_cs;

namespace Trapline.Desktop.Ads;

/// <summary>The few figures the house ads are drawn from: rays, stars, a saw blade, a runner.</summary>
internal static class AdShapes
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Wedges of light turning about <paramref name="center"/>.</summary>
    public static void Sunburst(Vector2 center, float radius, int rays, float turn, Color color)
    {
        float wedge = Tau / (rays * 2);
        for (int i = 0; i < rays; i++)
        {
            float a = turn + i * 2 * wedge;
            Triangle(center, center + Polar(a, radius), center + Polar(a + wedge, radius), color);
        }
    }

    /// <summary>A star of <paramref name="points"/> points, the first pointing up.</summary>
    public static void Star(Vector2 center, float outer, float inner, int points, float turn, Color color)
    {
        float step = Tau / points;
        for (int i = 0; i < points; i++)
        {
            float a = turn - MathF.PI / 2f + i * step;
            var tip = center + Polar(a, outer);
            Triangle(center, center + Polar(a - step / 2f, inner), tip, color);
            Triangle(center, tip, center + Polar(a + step / 2f, inner), color);
        }
    }

    /// <summary>A toothed steel disc with a hub, turned by <paramref name="turn"/> radians.</summary>
    public static void SawBlade(Vector2 center, float radius, float turn, Color steel, Color edge, Color hub)
    {
        const int teeth = 18;
        float step = Tau / teeth;
        for (int i = 0; i < teeth; i++)
        {
            // Each tooth rises steeply at its front and slopes back to the next: a saw's hook.
            float a = turn + i * step;
            Triangle(center + Polar(a, radius * 0.84f), center + Polar(a + step, radius * 0.84f), center + Polar(a + step * 0.12f, radius * 1.1f), edge);
        }
        // Speed arcs behind the teeth.
        Raylib.DrawRing(center, radius * 1.14f, radius * 1.2f, Degrees(turn) + 10f, Degrees(turn) + 70f, 16, new Color(255, 255, 255, 90));
        Raylib.DrawRing(center, radius * 1.14f, radius * 1.2f, Degrees(turn) + 190f, Degrees(turn) + 250f, 16, new Color(255, 255, 255, 90));
        Raylib.DrawCircleV(center, radius * 0.9f, edge);
        Raylib.DrawCircleV(center, radius * 0.84f, steel);
        // A glint across the disc, turning with it.
        Raylib.DrawCircleSector(center, radius * 0.78f, Degrees(turn) + 200f, Degrees(turn) + 250f, 12, new Color(255, 255, 255, 70));
        Raylib.DrawCircleSector(center, radius * 0.78f, Degrees(turn) + 20f, Degrees(turn) + 45f, 12, new Color(255, 255, 255, 45));
        Raylib.DrawCircleV(center, radius * 0.3f, edge);
        Raylib.DrawCircleV(center, radius * 0.24f, hub);
        Raylib.DrawCircleV(center, radius * 0.08f, edge);
    }

    /// <summary>A little crowd runner, standing or flung, leaning by <paramref name="degrees"/>.</summary>
    public static void Runner(Vector2 feet, float height, float degrees, Color shirt, Color skin, Color outline)
    {
        float a = degrees * MathF.PI / 180f;
        var up = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var side = new Vector2(-up.Y, up.X);
        float w = height * 0.2f;
        var hip = feet + up * (height * 0.4f);
        var neck = feet + up * (height * 0.74f);
        var head = feet + up * (height * 0.87f);
        // Legs, body, arms, head: each outlined, in back-to-front order.
        Limb(hip + side * w * 0.45f, feet + side * w * 0.7f, w * 0.55f, shirt, outline, dark: true);
        Limb(hip - side * w * 0.45f, feet - side * w * 0.7f, w * 0.55f, shirt, outline, dark: true);
        Limb(hip, neck, w * 1.05f, shirt, outline, dark: false);
        Limb(neck + side * w * 0.6f, neck + side * w * 1.5f - up * w * 1.3f, w * 0.45f, skin, outline, dark: false);
        Limb(neck - side * w * 0.6f, neck - side * w * 1.5f - up * w * 1.3f, w * 0.45f, skin, outline, dark: false);
        Raylib.DrawCircleV(head, height * 0.15f + 3f, outline);
        Raylib.DrawCircleV(head, height * 0.15f, skin);
    }

    public static Vector2 Polar(float radians, float length) => new(MathF.Cos(radians) * length, MathF.Sin(radians) * length);

    /// <summary>A triangle whichever way its corners wind (raylib culls one winding).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }

    private static void Limb(Vector2 from, Vector2 to, float thickness, Color color, Color outline, bool dark)
    {
        Raylib.DrawLineEx(from, to, thickness + 6f, outline);
        Raylib.DrawCircleV(to, (thickness + 6f) / 2f, outline);
        var fill = dark ? new Color(color.R * 2 / 3, color.G * 2 / 3, color.B * 2 / 3, color.A) : color;
        Raylib.DrawLineEx(from, to, thickness, fill);
        Raylib.DrawCircleV(to, thickness / 2f, fill);
        Raylib.DrawCircleV(from, thickness / 2f, fill);
    }

    private static float Degrees(float radians) => radians * 180f / MathF.PI;
}

using System.Numerics;
using Raylib_cs;
using Trapline.Desktop.Rendering;

namespace Trapline.Desktop.Ads;

/// <summary>
/// The picture at the top of the card: the game's course running into a purple sky of turning rays, a spinning
/// saw flinging runners, the title and a "24 traps" badge. Everything moves with the card's clock. With the game's
/// art at hand the runners and the trap are the game's own rendered models (the skin shop's runners and the
/// gallery's badge); without it, flat figures drawn here.
/// </summary>
internal sealed class HouseAdHeroPainter(AdText text)
{
    private const string Title = "TRAPLINE";
    private const string BadgeCount = "24";
    private const string BadgeWord = "TRAPS!";
    private const float BadgeTilt = -12f;

    // Shirts from the skin shop.
    private static readonly Color[] Shirts =
    [
        new(0x3F, 0xA9, 0xF5, 255), new(0xFF, 0x47, 0x57, 255), new(0x3D, 0xDC, 0x5A, 255), new(0xFF, 0xD2, 0x3F, 255),
        new(0xFF, 0x6F, 0xB5, 255), new(0x4D, 0xE3, 0xFF, 255),
    ];

    /// <summary>Draws into <paramref name="hero"/>; <paramref name="clip"/> is the same box as the window sees it (scaled in the entrance).</summary>
    public void Draw(AdBox hero, Rectangle clip, float t, Letterbox box, HouseAdArt? art = null)
    {
        ScissorRect.Begin(clip, box);
        Raylib.DrawRectangleGradientV((int)hero.X, (int)hero.Y, (int)hero.Width + 1, (int)hero.Height + 1, AdPalette.Purple, AdPalette.PurpleDeep);
        var horizon = new Vector2(hero.Center.X, hero.Y + 380f);
        AdShapes.Sunburst(horizon, 1100f, 14, t * 0.18f, AdPalette.Glow);
        DrawCourse(hero, horizon);
        DrawCourseBands(hero, horizon, t);
        if (art != null)
        {
            DrawRenderedTrap(hero, t, art);
            DrawRenderedCrowd(hero, t, art);
        }
        else
        {
            DrawCrowd(hero, t);
            DrawSaw(hero, t);
        }
        ScissorRect.End();

        DrawTitle(hero, t);
        DrawBadge(hero, t);
    }

    private static void DrawCourse(AdBox hero, Vector2 horizon)
    {
        float bottom = hero.Bottom;
        float near = 300f, far = 40f;
        var farLeft = new Vector2(horizon.X - far, horizon.Y + 40f);
        var farRight = new Vector2(horizon.X + far, horizon.Y + 40f);
        var nearLeft = new Vector2(horizon.X - near, bottom);
        var nearRight = new Vector2(horizon.X + near, bottom);
        var rail = new Vector2(26f, 0f);
        AdShapes.Triangle(farLeft - rail * 0.3f, nearLeft - rail, nearRight + rail, AdPalette.Orange);
        AdShapes.Triangle(farLeft - rail * 0.3f, nearRight + rail, farRight + rail * 0.3f, AdPalette.Orange);
        AdShapes.Triangle(farLeft, nearLeft, nearRight, AdPalette.Course);
        AdShapes.Triangle(farLeft, nearRight, farRight, AdPalette.Course);
    }

    // Bands across the course that come towards the viewer, so it reads as running.
    private static void DrawCourseBands(AdBox hero, Vector2 horizon, float t)
    {
        float top = horizon.Y + 40f, bottom = hero.Bottom;
        for (int i = 0; i < 4; i++)
        {
            float d = (i + t * 0.8f) % 4f / 4f;
            float y0 = top + (bottom - top) * d * d;
            float y1 = top + (bottom - top) * MathF.Min(1f, d * d + 0.035f + d * 0.05f);
            float half0 = 40f + 260f * (y0 - top) / (bottom - top), half1 = 40f + 260f * (y1 - top) / (bottom - top);
            var band = new Color(0xE4, 0xD2, 0xB4, 255);
            AdShapes.Triangle(new Vector2(horizon.X - half0, y0), new Vector2(horizon.X - half1, y1), new Vector2(horizon.X + half1, y1), band);
            AdShapes.Triangle(new Vector2(horizon.X - half0, y0), new Vector2(horizon.X + half1, y1), new Vector2(horizon.X + half0, y0), band);
        }
    }

    private static void DrawCrowd(AdBox hero, float t)
    {
        for (int i = 0; i < CrowdSize; i++)
        {
            var (feet, depth) = CrowdSpot(hero, t, i);
            AdShapes.Runner(feet, 60f + depth * 80f, MathF.Sin(t * 7f + i) * 6f, Shirts[i % Shirts.Length], AdPalette.Skin, AdPalette.Outline);
        }
        // Two caught by the saw, flung up and spinning.
        float loop = t % 1.6f / 1.6f;
        var flungFrom = new Vector2(hero.X + 250f, hero.Y + 560f);
        var flung = flungFrom + new Vector2(loop * 260f, -loop * 330f + loop * loop * 140f);
        AdShapes.Runner(flung, 96f, loop * 540f, Shirts[4], AdPalette.Skin, AdPalette.Outline);
        AdShapes.Runner(new Vector2(hero.X + 180f, hero.Y + 300f + MathF.Sin(t * 2f) * 14f), 78f, -40f + t * 90f % 360f, Shirts[5], AdPalette.Skin, AdPalette.Outline);
    }

    // The same layout as the flat crowd, with the game's runners standing where the figures' feet would be.
    private static void DrawRenderedCrowd(AdBox hero, float t, HouseAdArt art)
    {
        for (int i = 0; i < CrowdSize; i++)
        {
            var (feet, depth) = CrowdSpot(hero, t, i);
            float size = 130f + depth * 150f;
            Picture(art.Runner(i), feet - new Vector2(0f, size * 0.45f), size, MathF.Sin(t * 7f + i) * 5f);
        }
        float loop = t % 1.6f / 1.6f;
        var flung = new Vector2(hero.X + 250f, hero.Y + 520f) + new Vector2(loop * 260f, -loop * 330f + loop * loop * 140f);
        Picture(art.Runner(5), flung, 170f, loop * 540f);
        Picture(art.Runner(6), new Vector2(hero.X + 180f, hero.Y + 280f + MathF.Sin(t * 2f) * 14f), 140f, -40f + t * 90f % 360f);
    }

    private const int CrowdSize = 5;

    // Where runner i of the hero's crowd stands, far (depth 0) to near (depth 1), so nearer runners cover farther
    // ones; each bobs on its own step. Both the flat figures and the rendered runners stand here.
    private static (Vector2 Feet, float Depth) CrowdSpot(AdBox hero, float t, int i)
    {
        float depth = i / (CrowdSize - 1f);
        float across = (i % 2 == 0 ? -1f : 1f) * (20f + depth * 90f);
        float bob = MathF.Abs(MathF.Sin(t * 7f + i * 1.7f)) * 8f * (0.5f + depth);
        return (new Vector2(hero.Center.X + across, hero.Bottom - 330f + depth * 290f - bob), depth);
    }

    private static void DrawRenderedTrap(AdBox hero, float t, HouseAdArt art)
    {
        float wobble = MathF.Sin(t * 4f) * 4f;
        Picture(art.Trap, new Vector2(hero.X + 170f, hero.Bottom - 150f), 330f, wobble);
    }

    /// <summary>A square picture of <paramref name="size"/> centred on <paramref name="centre"/>, turned by <paramref name="degrees"/>.</summary>
    private static void Picture(Texture2D texture, Vector2 centre, float size, float degrees)
    {
        var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
        var target = new Rectangle(centre.X, centre.Y, size, size);
        Raylib.DrawTexturePro(texture, source, target, new Vector2(size / 2f), degrees, Color.White);
    }

    private static void DrawSaw(AdBox hero, float t)
    {
        var center = new Vector2(hero.X + 170f, hero.Bottom - 130f);
        Raylib.DrawCircleV(center + new Vector2(0f, 14f), 150f, new Color(0, 0, 0, 60));
        AdShapes.SawBlade(center, 150f, t * 5f, AdPalette.Steel, AdPalette.SteelEdge, AdPalette.Red);
    }

    private void DrawTitle(AdBox hero, float t)
    {
        float pop = 1f + 0.025f * MathF.Sin(t * 3f);
        var at = new Vector2(hero.Center.X, hero.Y + 165f);
        text.Centered(Title, at + new Vector2(0f, 12f), 176f * pop, AdPalette.Outline, 10f, AdPalette.Outline);
        text.Centered(Title, at, 176f * pop, AdPalette.Yellow, 9f, AdPalette.Outline);
    }

    private void DrawBadge(AdBox hero, float t)
    {
        var center = new Vector2(hero.Right - 170f, hero.Y + 400f);
        float turn = t * 0.6f;
        float pulse = 1f + 0.05f * MathF.Sin(t * 5f);
        AdShapes.Star(center + new Vector2(0f, 10f), 150f * pulse, 118f * pulse, 16, turn, new Color(0, 0, 0, 70));
        AdShapes.Star(center, 154f * pulse, 122f * pulse, 16, turn, AdPalette.Outline);
        AdShapes.Star(center, 144f * pulse, 114f * pulse, 16, turn, AdPalette.Red);
        Raylib.DrawCircleV(center, 104f * pulse, AdPalette.Yellow);
        Raylib.DrawCircleV(center, 94f * pulse, AdPalette.Red);
        text.Centered(BadgeCount, center + Tilted(new Vector2(0f, -22f) * pulse), 104f * pulse, AdPalette.White, 5f, AdPalette.Outline, degrees: BadgeTilt);
        text.Centered(BadgeWord, center + Tilted(new Vector2(0f, 48f) * pulse), 44f * pulse, AdPalette.Yellow, 4f, AdPalette.Outline, degrees: BadgeTilt);
    }

    private static Vector2 Tilted(Vector2 offset)
    {
        float a = BadgeTilt * MathF.PI / 180f;
        return new Vector2(offset.X * MathF.Cos(a) - offset.Y * MathF.Sin(a), offset.X * MathF.Sin(a) + offset.Y * MathF.Cos(a));
    }
}

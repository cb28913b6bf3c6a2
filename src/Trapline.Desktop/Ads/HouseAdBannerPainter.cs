using System.Numerics;
using Raylib_cs;
using Trapline.Desktop.Rendering;

namespace Trapline.Desktop.Ads;

/// <summary>
/// The bottom strip: icon, title, call to action, sliding up when it first appears and catching a glint now and then.
/// Once in place its still parts (the strip, the icon's box, the lettering and the button) are shown from pictures
/// drawn once, and only the turning saw and the glint are drawn each frame: a software renderer pays for every
/// glyph, outline copy and rounded corner, and the banner is on screen all through play.
/// </summary>
internal sealed class HouseAdBannerPainter : IDisposable
{
    private const string Title = "TRAPLINE – 24 TRAPS!";
    private const string Tagline = "Play more levels";
    private const string Action = "PLAY";
    private const string Tag = "AD";
    private const float SlideSeconds = 0.35f;
    private const float GlintPeriod = 5f;
    private const float GlintSeconds = 0.9f;

    private readonly AdText text;
    private readonly BannerLayer strip;
    private readonly BannerLayer iconBox;
    private readonly BannerLayer front;

    public HouseAdBannerPainter(AdText text)
    {
        this.text = text;
        strip = new BannerLayer(DrawStrip);
        iconBox = new BannerLayer(DrawIconBox);
        front = new BannerLayer(DrawFront);
    }

    public void Draw(float seconds, Letterbox box)
    {
        var banner = HouseAdLayout.Banner;
        float slide = 1f - MathF.Pow(1f - Math.Clamp(seconds / SlideSeconds, 0f, 1f), 3f);
        float y = banner.Y + (1f - slide) * banner.Height;
        // Sliding in, it is drawn as it moves; in place, the still parts come from their pictures.
        bool inPlace = slide >= 1f;

        if (!inPlace || !strip.TryShow(box)) DrawStrip(y);
        DrawGlint(seconds, y, banner.Height, box);
        if (!inPlace || !iconBox.TryShow(box)) DrawIconBox(y);
        var icon = Icon(y);
        AdShapes.SawBlade(new Vector2(icon.X + 39f, icon.Y + 39f), 27f, seconds * 4f, AdPalette.Steel, AdPalette.SteelEdge, AdPalette.Red);
        if (!inPlace || !front.TryShow(box)) DrawFront(y);
    }

    public void Dispose()
    {
        strip.Dispose();
        iconBox.Dispose();
        front.Dispose();
    }

    private static Rectangle Icon(float y) => new(18f, y + 13f, 78f, 78f);

    private static void DrawStrip(float y)
    {
        var banner = HouseAdLayout.Banner;
        Raylib.DrawRectangleGradientH((int)banner.X, (int)y, (int)banner.Width, (int)banner.Height + 1, AdPalette.Navy, AdPalette.Purple);
        Raylib.DrawRectangleRec(new Rectangle(banner.X, y, banner.Width, 5f), AdPalette.Yellow);
    }

    private static void DrawIconBox(float y)
    {
        var icon = Icon(y);
        Raylib.DrawRectangleRounded(icon, 0.3f, 8, AdPalette.Orange);
        Raylib.DrawRectangleRoundedLinesEx(icon, 0.3f, 8, 4f, AdPalette.Outline);
    }

    private void DrawFront(float y)
    {
        var tag = new Rectangle(6f, y + 8f, 46f, 26f);
        Raylib.DrawRectangleRounded(tag, 0.5f, 6, AdPalette.Yellow);
        text.Centered(Tag, new Vector2(tag.X + tag.Width / 2f, tag.Y + tag.Height / 2f), 20f, AdPalette.Ink);

        text.Left(Title, new Vector2(116f, y + 36f), 40f, AdPalette.White);
        text.Left(Tagline, new Vector2(116f, y + 74f), 30f, AdPalette.Cyan);

        var action = HouseAdLayout.BannerCallToAction;
        var button = new Rectangle(action.X, action.Y + (y - HouseAdLayout.Banner.Y), action.Width, action.Height);
        Raylib.DrawRectangleRounded(button with { Y = button.Y + 5f }, 0.5f, 10, AdPalette.GreenEdge);
        Raylib.DrawRectangleRounded(button, 0.5f, 10, AdPalette.Green);
        Raylib.DrawRectangleRoundedLinesEx(button, 0.5f, 10, 4f, AdPalette.Outline);
        text.Centered(Action, new Vector2(button.X + button.Width / 2f, button.Y + button.Height / 2f), 38f, AdPalette.White, 3f, AdPalette.Outline);
    }

    // A band of light that crosses the strip once every few seconds.
    private static void DrawGlint(float seconds, float y, float h, Letterbox box)
    {
        float phase = seconds % GlintPeriod;
        if (phase > GlintSeconds) return;
        float x = -200f + phase / GlintSeconds * (HouseAdLayout.Banner.Width + 400f);
        ScissorRect.Begin(new Rectangle(0f, y, HouseAdLayout.Banner.Width, h), box);
        var glint = new Color(255, 255, 255, 40);
        AdShapes.Triangle(new Vector2(x, y + h), new Vector2(x + 60f, y), new Vector2(x + 130f, y), glint);
        AdShapes.Triangle(new Vector2(x, y + h), new Vector2(x + 130f, y), new Vector2(x + 70f, y + h), glint);
        ScissorRect.End();
    }
}

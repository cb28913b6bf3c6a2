/*
 * Paints one moment of a full-screen ad from the state of a HouseAdCard, which it reads and never
 * changes, so whoever owns the card must advance it for anything here to move. Draw dims the
 * canvas first, then puts a scale about the card's centre on the matrix stack and paints from back
 * to front: frame, hero picture, corner pieces, pitch, controls. That order matters because the
 * later pieces lie over the earlier ones. Positions come from HouseAdLayout, and the animations
 * follow the card's Elapsed time.
 */
using System.Numerics;
using Raylib_cs;
using Trapline.Desktop.Rendering;

namespace Trapline.Desktop.Ads;

/// <summary>
/// The full-screen house ad: the game dimmed behind, a card that pops in with the hero picture, the pitch and a
/// call to action, and the controls at the top: "AD", the countdown, and the close button once it may be used.
/// </summary>
internal sealed class HouseAdCardPainter(AdText text)
{
    private const float IntroSeconds = 0.3f;
    private const float CardRadius = 60f;
    private const float HeroInset = 20f;
    private const float HeroRadius = 44f;
    private const string Tag = "AD";
    private const string Pitch = "PLAY MORE LEVELS!";
    private const string Detail = "Axes, hammers, cannons and 21 more traps";
    private const string Rating = "4.9";
    private const string Action = "PLAY NOW";
    private const string Earned = "Reward earned!";
    private const string WatchHint = "Watch to the end to earn your reward";
    private const string Teaser = "New traps unlock as you level up";

    /// <summary>
    /// Holds the labels for 0 to 5 seconds, enough for HouseAdCard.RewardSeconds. With a longer
    /// countdown the clamp in DrawRewardCountdown would keep showing "Reward in 5" until five
    /// seconds were left.
    /// </summary>
    private static readonly string[] RewardIn = [.. Enumerable.Range(0, 6).Select(n => "Reward in " + n)];
    private static readonly string[] Digits = [.. Enumerable.Range(0, 10).Select(n => n.ToString())];

    private readonly HouseAdHeroPainter hero = new(text);

    public void Draw(HouseAdCard card, Letterbox box, HouseAdArt? art = null)
    {
        float t = card.Elapsed;
        float fade = Math.Clamp(t / 0.2f, 0f, 1f);
        // Drawn before the matrix is pushed, so the dimming covers the whole canvas while the card
        // is still small. Its alpha reaches 220 of 255 after 0.2 s.
        Raylib.DrawRectangleRec(ToRectangle(HouseAdLayout.Screen), new Color(6, 9, 28, (int)(220 * fade)));

        float scale = EaseOutBack(Math.Clamp(t / IntroSeconds, 0f, 1f));
        var pivot = HouseAdLayout.Card.Center;
        // The last translation reaches the points first: they move so the pivot is at zero, are
        // scaled, then move back, which keeps the card's centre still. PopMatrix must match this
        // push, or later drawing would be scaled too.
        Rlgl.PushMatrix();
        Rlgl.Translatef(pivot.X, pivot.Y, 0f);
        Rlgl.Scalef(scale, scale, 1f);
        Rlgl.Translatef(-pivot.X, -pivot.Y, 0f);

        DrawFrame();
        // The inset is taken off both sides and the top but not the bottom, so the picture ends
        // exactly at Hero.Bottom: 100, 250 with a size of 880 × 760.
        var picture = new AdBox(HouseAdLayout.Hero.X + HeroInset, HouseAdLayout.Hero.Y + HeroInset,
            HouseAdLayout.Hero.Width - 2f * HeroInset, HouseAdLayout.Hero.Height - HeroInset);
        // Scissoring ignores the matrix stack, so the clip is scaled by hand while the picture
        // itself is passed unscaled.
        hero.Draw(picture, Scaled(picture, pivot, scale), t, box, art);
        RoundCorners(picture);
        DrawPitch(t);
        DrawControls(card, picture);

        Rlgl.PopMatrix();
    }

    private static void DrawFrame()
    {
        var frame = ToRectangle(HouseAdLayout.Card);
        // Raylib takes the corner radius as a share of half the shorter side. The width is the
        // shorter here, so 2 × 60 / 920 gives a 60-unit radius; a card wider than tall would need
        // its height instead.
        float roundness = 2f * CardRadius / frame.Width;
        Raylib.DrawRectangleRounded(frame with { Y = frame.Y + 18f }, roundness, 16, new Color(0, 0, 0, 110));
        Raylib.DrawRectangleRounded(frame, roundness, 16, AdPalette.Panel);
        Raylib.DrawRectangleRoundedLinesEx(frame, roundness, 16, 8f, AdPalette.Outline);
    }

    // The picture is clipped square; these corner pieces in the frame's colour round it off.
    private static void RoundCorners(AdBox picture)
    {
        // A square corner lies r × √2, about 62, from the arc's centre, so a reach of 66 covers it
        // fully.
        float r = HeroRadius, reach = r * 1.5f;
        Raylib.DrawRing(new Vector2(picture.X + r, picture.Y + r), r, reach, 180f, 270f, 8, AdPalette.Panel);
        Raylib.DrawRing(new Vector2(picture.Right - r, picture.Y + r), r, reach, 270f, 360f, 8, AdPalette.Panel);
        Raylib.DrawRing(new Vector2(picture.X + r, picture.Bottom - r), r, reach, 90f, 180f, 8, AdPalette.Panel);
        Raylib.DrawRing(new Vector2(picture.Right - r, picture.Bottom - r), r, reach, 0f, 90f, 8, AdPalette.Panel);
    }

    private void DrawPitch(float t)
    {
        var card = HouseAdLayout.Card;
        float x = card.Center.X, top = HouseAdLayout.Hero.Bottom;
        text.Centered(Pitch, new Vector2(x, top + 95f), 84f, AdPalette.Ink);
        text.Centered(Detail, new Vector2(x, top + 175f), 42f, AdPalette.Muted);

        float starsLeft = x - 210f;
        for (int i = 0; i < 5; i++)
        {
            var at = new Vector2(starsLeft + i * 70f, top + 258f);
            AdShapes.Star(at, 33f, 15f, 5, 0f, AdPalette.Outline);
            AdShapes.Star(at, 28f, 12.5f, 5, 0f, AdPalette.Yellow);
        }
        text.Left(Rating, new Vector2(starsLeft + 5 * 70f - 10f, top + 262f), 52f, AdPalette.Ink);

        // The button's width swings between about 618 and 662 around a fixed centre, and the
        // lettering scales with it. The layout's own box does not change.
        float pulse = 1f + 0.035f * MathF.Sin(t * 4.5f);
        var action = HouseAdLayout.CallToAction;
        var face = ToRectangle(AdBox.Around(action.Center, action.Width * pulse, action.Height * pulse));
        float roundness = 0.55f;
        // The darker copy 16 units lower goes first, so the face covers all but its bottom edge
        // and the button looks raised.
        Raylib.DrawRectangleRounded(face with { Y = face.Y + 16f }, roundness, 14, AdPalette.GreenEdge);
        Raylib.DrawRectangleRoundedLinesEx(face with { Y = face.Y + 16f }, roundness, 14, 6f, AdPalette.Outline);
        Raylib.DrawRectangleRounded(face, roundness, 14, AdPalette.Green);
        Raylib.DrawRectangleRounded(face with { X = face.X + 30f, Y = face.Y + 14f, Width = face.Width - 60f, Height = face.Height * 0.32f },
            1f, 10, new Color(255, 255, 255, 70));
        Raylib.DrawRectangleRoundedLinesEx(face, roundness, 14, 6f, AdPalette.Outline);
        text.Centered(Action, action.Center + new Vector2(0f, 4f), 86f * pulse, AdPalette.White, 5f, AdPalette.Outline);
    }

    private void DrawControls(HouseAdCard card, AdBox picture)
    {
        var chip = new Rectangle(picture.X + 26f, picture.Y + 26f, 92f, 54f);
        Raylib.DrawRectangleRounded(chip, 0.5f, 8, AdPalette.Yellow);
        Raylib.DrawRectangleRoundedLinesEx(chip, 0.5f, 8, 4f, AdPalette.Outline);
        text.Centered(Tag, new Vector2(chip.X + chip.Width / 2f, chip.Y + chip.Height / 2f + 2f), 38f, AdPalette.Ink);

        if (card.IsRewarded) DrawRewardCountdown(card);
        else text.Centered(Teaser, new Vector2(HouseAdLayout.Card.Center.X, HouseAdLayout.Card.Bottom - 62f), 32f, AdPalette.Muted);
        DrawClose(card);
    }

    private void DrawRewardCountdown(HouseAdCard card)
    {
        var close = HouseAdLayout.CloseCenter;
        // The pill's right edge ends 20 units short of the close circle, so moving the circle
        // moves the pill too.
        var pill = new Rectangle(close.X - HouseAdLayout.CloseRadius - 370f, close.Y - 36f, 350f, 72f);
        Raylib.DrawRectangleRounded(pill, 1f, 12, card.RewardEarned ? AdPalette.Green : AdPalette.Chip);
        Raylib.DrawRectangleRoundedLinesEx(pill, 1f, 12, 4f, AdPalette.Outline);
        // SecondsLeft rounds up: at 4.2 s elapsed the label still says 1. RewardEarned is set in
        // the same Advance that ends the countdown.
        string label = card.RewardEarned ? Earned : RewardIn[Math.Clamp(card.SecondsLeft, 0, RewardIn.Length - 1)];
        text.Centered(label, new Vector2(pill.X + pill.Width / 2f, pill.Y + pill.Height / 2f + 2f), 40f, AdPalette.White, 3f, AdPalette.Outline);

        var frame = HouseAdLayout.Card;
        var track = new Rectangle(frame.X + 70f, frame.Bottom - 56f, frame.Width - 140f, 18f);
        Raylib.DrawRectangleRounded(track, 1f, 8, new Color(0x1B, 0x1F, 0x45, 40));
        // The fill is never narrower than the track's height, which keeps its round ends whole: at
        // 1% it is 18 wide, not 7.8. At zero nothing is drawn.
        if (card.CountdownProgress > 0f)
            Raylib.DrawRectangleRounded(track with { Width = MathF.Max(track.Height, track.Width * card.CountdownProgress) }, 1f, 8,
                card.RewardEarned ? AdPalette.Green : AdPalette.Orange);
        if (!card.RewardEarned) text.Centered(WatchHint, new Vector2(track.X + track.Width / 2f, track.Y - 26f), 30f, AdPalette.Muted);
    }

    private void DrawClose(HouseAdCard card)
    {
        var c = HouseAdLayout.CloseCenter;
        float r = HouseAdLayout.CloseRadius;
        Raylib.DrawCircleV(c, r + 5f, AdPalette.Outline);
        Raylib.DrawCircleV(c, r, AdPalette.Chip);
        // A rewarded card skips this branch while it is open, since CanClose is true for it from
        // the start.
        if (!card.CanClose)
        {
            // An interstitial's close waits: a ring fills with the seconds left inside it.
            Raylib.DrawRing(c, r - 9f, r - 3f, -90f, -90f + 360f * card.CountdownProgress, 32, AdPalette.Yellow);
            text.Centered(Digits[Math.Clamp(card.SecondsLeft, 0, 9)], c + new Vector2(0f, 2f), 46f, AdPalette.White);
            return;
        }
        // Before the reward the cross is dimmer: closing now forfeits it.
        var ink = card.IsRewarded && !card.RewardEarned ? new Color(255, 255, 255, 150) : AdPalette.White;
        float arm = r * 0.42f;
        Raylib.DrawLineEx(c + new Vector2(-arm, -arm), c + new Vector2(arm, arm), 9f, ink);
        Raylib.DrawLineEx(c + new Vector2(-arm, arm), c + new Vector2(arm, -arm), 9f, ink);
    }

    /// <summary>
    /// Goes from 0 to 1 but overshoots on the way: it peaks near 1.1 at x = 0.58, about 0.17 s into
    /// the entrance, then settles. The result must therefore not be assumed to stay within 0 to 1.
    /// </summary>
    private static float EaseOutBack(float x)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = x - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }

    private static Rectangle ToRectangle(AdBox b) => new(b.X, b.Y, b.Width, b.Height);

    /// <summary>
    /// Repeats the arithmetic of Draw's matrix, so the two must change together. At scale 0.5 the
    /// picture's left edge goes from 100 to 540 − 440 × 0.5 = 320, and its width from 880 to 440.
    /// </summary>
    private static Rectangle Scaled(AdBox b, Vector2 pivot, float scale) =>
        new(pivot.X + (b.X - pivot.X) * scale, pivot.Y + (b.Y - pivot.Y) * scale, b.Width * scale, b.Height * scale);
}

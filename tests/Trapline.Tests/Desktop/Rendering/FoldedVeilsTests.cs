/*
 * Checks when a pop-up's full-screen veil is folded, that is, taken out of the drawing and applied
 * as a dimming of whatever lies under it. Tests build canvases by hand or play a real level to its
 * end, turn them into a draw list, and let the finder search that list. Veils are numbered from
 * the bottom up, and each one's index points into the same draw list, so the helpers return the
 * two together. The dimming from a given veil on combines it with the veils above it.
 */
using System.Numerics;
using Trapline.Content.UiKit;
using Trapline.Desktop.Rendering;
using Trapline.Engine;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;
using Trapline.Tests.Play;
using Color = Trapline.Engine.Mathematics.Color;
using Image = Trapline.Engine.UI.Image;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Tests.Desktop.Rendering;

public sealed class FoldedVeilsTests
{
    /// <summary>
    /// Each value but Plain changes one thing about an otherwise foldable pop-up, so a failing row
    /// points at the condition that broke.
    /// </summary>
    public enum VeilCase { Plain, Rounded, Outlined, PartlyFilled, FadedOut, Narrower, Larger, PopupDrawsFirst }

    [Theory]
    [InlineData(VeilCase.Plain, false, true)]
    [InlineData(VeilCase.Plain, true, true)]
    // Its corners would show the screen undimmed.
    [InlineData(VeilCase.Rounded, true, false)]
    [InlineData(VeilCase.Outlined, true, false)]
    [InlineData(VeilCase.PartlyFilled, true, false)]
    // Not drawn at all, so nothing to fold.
    [InlineData(VeilCase.FadedOut, true, false)]
    [InlineData(VeilCase.Narrower, true, false)]
    // Past the letterbox it would dim the bars, which nothing else dims: folded only when there are none.
    [InlineData(VeilCase.Larger, false, false)]
    [InlineData(VeilCase.Larger, true, true)]
    // Something of the pop-up drawn before its veil is not a veil lying over the screens under the pop-up.
    [InlineData(VeilCase.PopupDrawsFirst, true, false)]
    public void APopupsVeil_IsFolded_OnlyWhenItIsAPlainColourOverTheWholeLetterboxDrawnFirst(VeilCase shape, bool boxFillsWindow, bool folded)
    {
        // The list comes out as HUD 0, veil 1, card 2 when nothing is altered; the index checks at
        // the end rely on this order.
        var canvas = NewCanvas();
        Kit.Panel(canvas.Node, "Hud", new Vector2(400f, 100f), new Vector2(0f, 800f), Color.White);
        var (popup, veil) = Popup(canvas);
        Kit.Panel(popup, "Card", new Vector2(700f, 500f), Vector2.Zero, UiPalette.Navy);
        switch (shape)
        {
            case VeilCase.Rounded: veil.CornerRadius = 40f; break;
            case VeilCase.Outlined: veil.OutlineWidth = 6f; break;
            case VeilCase.PartlyFilled: (veil.Fill, veil.FillAmount) = (FillMethod.Vertical, 0.5f); break;
            case VeilCase.FadedOut: veil.Color = veil.Color.WithAlpha(0f); break;
            case VeilCase.Narrower: veil.Rect.Size = new Vector2(1000f, Kit.ScreenHeight); break;
            // The veil sticks out 100 units on each side, so it still covers the whole screen and
            // only its overhang is in question.
            case VeilCase.Larger: veil.Rect.Size = Kit.FullScreen + new Vector2(200f, 200f); break;
            // An image on the pop-up's own node is drawn before its children, which puts it ahead
            // of the veil.
            case VeilCase.PopupDrawsFirst: popup.AddComponent(new Image { Color = UiPalette.Navy }); break;
        }

        var (draws, veils) = Fold(boxFillsWindow, canvas);

        Assert.Equal(folded ? 1 : 0, veils.Count);
        // With no veil found there is no entry 0 to look up below.
        if (!folded) return;
        Assert.Same(veil, draws[veils.IndexOf(0)].Item);
        // The HUD is drawn before the veil, dimmed; the card after it, as it is.
        Assert.Equal(1, veils.IndexOf(0));
        Assert.Equal(Dimming.Of(UiPalette.Dim.ToRaylib()), veils.From(0));
    }

    [Fact]
    public void StackedPopups_BothFold_AndDimWhatLiesUnderThemAsTheTwoVeilsDrawnInTurnWould()
    {
        var canvas = NewCanvas();
        var (_, under) = Popup(canvas);
        var (_, over) = Popup(canvas);
        // A tint unlike the first veil's makes the order matter: blending the two the wrong way
        // round would give another colour.
        over.Color = new Color(0.9f, 0.2f, 0.1f, 0.4f);

        var (_, veils) = Fold(false, canvas);

        Assert.Equal(2, veils.Count);
        // What lies between the two veils is dimmed by the upper one alone.
        Assert.Equal(Dimming.Of(over.Color.ToRaylib()), veils.From(1));
        var ground = new Raylib_cs.Color(200, 150, 30, 255);
        var folded = veils.From(0).Over(ground, ground);
        var drawn = Blend(Blend(ground, under.Color.ToRaylib()), over.Color.ToRaylib());
        // Drawing in turn rounds to 8 bits after each veil, while the folded form may round
        // elsewhere, so a channel may be one level off.
        Assert.InRange(Math.Abs(folded.R - drawn.R), 0, 1);
        Assert.InRange(Math.Abs(folded.G - drawn.G), 0, 1);
        Assert.InRange(Math.Abs(folded.B - drawn.B), 0, 1);
        Assert.Equal(255, folded.A);
    }

    [Fact]
    public void TheLevelCompletedScreen_FoldsItsVeil_ButTheLoadingOverlayOverItsFireworksIsDrawn()
    {
        var stage = new PlayStage(PlayStage.Uniform(3f, "Axe", "EmptyProps"));
        var ui = stage.Ui;
        stage.Play();
        // Each wait must succeed before the next step: the kills need a level in play, and the
        // fireworks need the completed screen.
        Assert.True(stage.Until(() => ui.gp_ActiveBtn.ActiveSelf, 5f));
        stage.KillAll();
        Assert.True(stage.Until(() => ui.levelCompletedScreen.ActiveSelf, 6f), "the level was not completed");
        var fireworks = ui.levelCompletedScreen.FindDescendant("LS_FireworksLeft")!;
        Assert.True(stage.Until(() => fireworks.ActiveSelf, 4f), "the fireworks never started");
        // Gives the fireworks a moment to put something on the screen, so the fold is tried with
        // their draws in the list.
        stage.Seconds(0.3f);

        var (draws, veils) = Fold(true, stage.Host);
        Assert.Equal(1, veils.Count);
        Assert.Equal("LevelCompletedScreen_Backdrop", draws[veils.IndexOf(0)].Item.Node.Name);
        Assert.Equal(Dimming.Of(UiPalette.Dim.ToRaylib()), veils.From(0));

        // Fading in over the fireworks, which glow additively: what they add is clamped before the overlay dims it.
        stage.Press("LS_NextLevelBtn");
        stage.Seconds(0.2f);
        // Shows that the overlay really is half faded in. At alpha 0 it would not be drawn at all,
        // and the single veil found below would prove nothing about refusing it.
        Assert.InRange(ui.loadingScreenBG.Color.A, 0.05f, 0.95f);
        (draws, veils) = Fold(true, stage.Host);
        Assert.Equal(1, veils.Count);
        Assert.Equal("LevelCompletedScreen_Backdrop", draws[veils.IndexOf(0)].Item.Node.Name);
    }

    private static Canvas NewCanvas() => Canvas.Create(new SceneObject("Canvas"));

    /// <summary>
    /// Relies on the kit putting the veil first among the pop-up's children. The child count in the
    /// name keeps stacked pop-ups distinct, and activating the pop-up makes sure its nodes are
    /// drawn.
    /// </summary>
    private static (SceneObject Popup, Image Veil) Popup(Canvas canvas)
    {
        var popup = Kit.Popup(canvas.Node, "Popup" + canvas.Node.ChildCount);
        popup.SetActive(true);
        return (popup, popup.GetChild(0).GetComponent<Image>()!);
    }

    private static (List<UiDraw> Draws, FoldedVeils Veils) Fold(bool boxFillsWindow, params Canvas[] canvases)
    {
        var list = new UiDrawList();
        list.Build([.. canvases], null, null);
        var veils = new FoldedVeils();
        veils.Find(list.Items, boxFillsWindow);
        return (list.Items, veils);
    }

    /// <summary>
    /// Gathers the canvases of the host's scenes with the collector, then folds them like hand-made
    /// ones.
    /// </summary>
    private static (List<UiDraw> Draws, FoldedVeils Veils) Fold(bool boxFillsWindow, GameHost host)
    {
        var scene = new SceneCollector();
        scene.Collect(host.Scenes);
        return Fold(boxFillsWindow, [.. scene.Canvases]);
    }

    /// <summary>An 8-bit window's alpha blend of <paramref name="source"/> over <paramref name="under"/>.</summary>
    private static Raylib_cs.Color Blend(Raylib_cs.Color under, Raylib_cs.Color source)
    {
        // For a channel of 150 under 51 at alpha 102, a is 0.4 and the mix is 20.4 + 90 = 110.4,
        // stored as 110. The result is opaque, as a window's pixels are.
        float a = source.A / 255f;
        byte Mix(byte d, byte s) => (byte)MathF.Round(s * a + d * (1f - a));
        return new Raylib_cs.Color(Mix(under.R, source.R), Mix(under.G, source.G), Mix(under.B, source.B), (byte)255);
    }
}

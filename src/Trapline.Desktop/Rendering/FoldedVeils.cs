using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;
using EngineImage = Trapline.Engine.UI.Image;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// The veils of this frame's pop-ups that are not drawn but folded into what lies under them: the camera's
/// background, every scene shader and the screens drawn before each veil are dimmed as the veil would have dimmed
/// them. On a CPU renderer that saves a blended fill of the whole window per veil. A veil qualifies only when it is
/// a plain rectangle of one colour over the whole letterbox (no sprite, corners, outline or partial fill) and the
/// first thing its pop-up draws; any other is drawn as usual. Nor is a veil over additive particles folded: the window
/// clamps what they add before the veil dims it, which a fold cannot do, so a glow that saturates would change hue.
/// </summary>
internal sealed class FoldedVeils
{
    // Reference pixels a veil's edge may fall short of the letterbox's.
    private const float Slack = 0.01f;

    private readonly List<(int Index, Dimming Dimming)> veils = [];

    /// <summary>How many veils are folded this frame.</summary>
    public int Count => veils.Count;

    /// <summary>The position in the draw list of the <paramref name="n"/>th folded veil.</summary>
    public int IndexOf(int n) => veils[n].Index;

    /// <summary>What the folded veils from the <paramref name="n"/>th on do to what is drawn before all of them.</summary>
    public Dimming From(int n)
    {
        if (n >= veils.Count) return Dimming.None;
        var total = veils[n].Dimming;
        for (int i = n + 1; i < veils.Count; i++) total = total.Then(veils[i].Dimming);
        return total;
    }

    public void Clear() => veils.Clear();

    /// <summary>
    /// Finds the veils to fold among <paramref name="draws"/>. <paramref name="boxFillsWindow"/> says the letterbox
    /// leaves no bars, so a veil may also reach past it; with bars it must cover the letterbox exactly, since what the
    /// bars show is not dimmed.
    /// </summary>
    public void Find(List<UiDraw> draws, bool boxFillsWindow)
    {
        veils.Clear();
        for (int i = 0; i < draws.Count; i++)
        {
            switch (draws[i].Item)
            {
                case EngineImage image when IsVeil(image, draws[i].Transform, boxFillsWindow) && IsFirstOfItsPopup(draws, i):
                    veils.Add((i, Dimming.Of(image.Color.ToRaylib())));
                    break;
                case ParticleSystem { BlendMode: ParticleBlendMode.Additive, ParticleCount: > 0 }:
                    // Every veil from here on lies over it.
                    return;
            }
        }
    }

    private static bool IsVeil(EngineImage image, UiTransform transform, bool boxFillsWindow)
    {
        if (image.Sprite != null || image.CornerRadius > 0f || image.Color.A < ImageDrawer.InvisibleAlpha) return false;
        if (FillRegion.Amount(image) < 1f) return false;
        if (image.OutlineWidth > 0f && image.OutlineColor.A * image.Color.A >= ImageDrawer.InvisibleAlpha) return false;
        if (!UiRect2D.TryGet(image.Node.GetComponent<UIRect>(), transform, out var rect)) return false;
        var b = rect.Bounds;
        float left = b.X, top = b.Y, right = b.X + b.Width, bottom = b.Y + b.Height;
        bool covers = left <= Slack && top <= Slack && right >= Canvas.ReferenceWidth - Slack && bottom >= Canvas.ReferenceHeight - Slack;
        bool inside = left >= -Slack && top >= -Slack && right <= Canvas.ReferenceWidth + Slack && bottom <= Canvas.ReferenceHeight + Slack;
        return covers && (inside || boxFillsWindow);
    }

    /// <summary>Whether nothing of the veil's pop-up (its node's parent and all below it) is drawn before it.</summary>
    private static bool IsFirstOfItsPopup(List<UiDraw> draws, int index)
    {
        if (index == 0) return true;
        var popup = draws[index].Item.Node.Parent ?? draws[index].Item.Node;
        return !IsWithin(draws[index - 1].Item.Node, popup);
    }

    private static bool IsWithin(SceneObject node, SceneObject ancestor)
    {
        for (var at = node; at != null; at = at.Parent)
            if (at == ancestor) return true;
        return false;
    }
}

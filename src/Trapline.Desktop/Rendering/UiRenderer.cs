using System.Numerics;
using Raylib_cs;
using Trapline.Desktop.Rendering.Particles;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.UI;
using EngineImage = Trapline.Engine.UI.Image;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// The screens, over the 3D pass, in the order <see cref="UiDrawList"/> gives, in reference pixels scaled into the
/// letterbox. Veils folded into what lies under them are skipped, and the screens' shader dims what is drawn before
/// each of them.
/// </summary>
internal sealed class UiRenderer(ImageDrawer images, TextDrawer texts, ScreensShader shader)
{
    private readonly UiDrawList list = new();
    private readonly UiParticleDrawer particles = new(shader);

    public UiDrawList List => list;

    /// <summary>Lists what this frame's screens draw; call before the 3D pass, whose dimming depends on it.</summary>
    public void Prepare(List<Canvas> canvases, UiInput input) => list.Build(canvases, input.Hovered, input.Focus.Focused);

    public void Draw(Letterbox box, FoldedVeils veils, double realSeconds)
    {
        var items = list.Items;
        int next = 0;
        shader.Dim(veils.From(0));
        Raylib.BeginMode2D(new Camera2D(new Vector2(box.OffsetX, box.OffsetY), Vector2.Zero, 0f, box.Scale));
        for (int i = 0; i < items.Count; i++)
        {
            if (next < veils.Count && veils.IndexOf(next) == i)
            {
                shader.Dim(veils.From(++next));
                continue;
            }
            var (item, transform) = items[i];
            switch (item)
            {
                case EngineImage image:
                    images.Draw(image, transform, box);
                    break;
                case Text text:
                    texts.Draw(text, transform, box);
                    break;
                case ParticleSystem system:
                    particles.Draw(system, transform);
                    break;
            }
        }
        shader.Dim(Dimming.None);
        // Over everything else, so a neighbour drawn later never hides the ring.
        if (list.Focused is { } focused) FocusRingDrawer.Draw(focused, list.FocusedTransform, realSeconds);
        Raylib.EndMode2D();
    }
}

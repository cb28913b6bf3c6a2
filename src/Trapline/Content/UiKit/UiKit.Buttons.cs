/*
 * Builds pressable buttons from stacked rounded panels. Button lays the edge, face and shine, has
 * ButtonContent place the icon and label on the face, then adds the click handler to the outer
 * node; RoundButton is the icon-only case.
 */
using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;

namespace Trapline.Content.UiKit;

public static partial class UiKit
{
    private static readonly Color Shine = new(1f, 1f, 1f, 0.22f);

    /// <summary>
    /// A raised rounded button: a dark edge under a bright face with a shine, an optional icon at the left and a bold
    /// label. Pressing anywhere on it runs <paramref name="onClick"/>.
    /// </summary>
    public static UiButton Button(SceneObject parent, string name, ButtonStyle style, Vector2 size, Vector2 position, Action onClick,
        string? label = null, Sprite? icon = null, float fontSize = 76f)
    {
        var node = Node(parent, name, size, position);
        node.AddComponent(new Image
        {
            Color = style.Edge,
            CornerRadius = style.CornerRadius,
            OutlineWidth = 5f,
            OutlineColor = UiPalette.Outline,
        });
        // The face is shorter than the node by EdgeDepth and raised by half of it, so the tops
        // meet and the edge shows only below: at height 160 and depth 14, the face is 146 high and
        // sits 7 up.
        var faceSize = new Vector2(size.X, size.Y - style.EdgeDepth);
        var face = Panel(node, name + "Face", faceSize, new Vector2(0f, style.EdgeDepth / 2f), style.Face, style.CornerRadius).Node;
        var shine = Panel(face, name + "Shine", new Vector2(faceSize.X - style.CornerRadius, faceSize.Y * 0.36f),
            new Vector2(0f, faceSize.Y * 0.24f), Shine, style.CornerRadius * 0.6f);
        // Panel does not set BlocksPointer, so it is turned off here; Icon does this for its own
        // image.
        shine.BlocksPointer = false;

        var (iconImage, text) = ButtonContent(face, name, faceSize, label, icon, fontSize);
        var button = node.AddComponent(new Button { OnClick = onClick });
        return new UiButton(node, button, iconImage, text);
    }

    /// <summary>A round button showing one icon.</summary>
    public static UiButton RoundButton(SceneObject parent, string name, ButtonStyle style, float diameter, Vector2 position, Sprite icon, Action onClick) =>
        Button(parent, name, style.Round(diameter), new Vector2(diameter), position, onClick, icon: icon);

    private static (Image? Icon, Text? Label) ButtonContent(SceneObject face, string name, Vector2 faceSize, string? label, Sprite? icon, float fontSize)
    {
        // An icon without a label is centred and slightly larger.
        float iconSize = faceSize.Y * (label == null ? 0.68f : 0.62f);
        if (label == null)
            return (icon == null ? null : Icon(face, name + "Icon", icon, new Vector2(iconSize), Vector2.Zero), null);

        // Worked case, face 400 by 100 with an icon: pad 25, icon 62 wide centred at -144, label
        // from -113 to 175, so 288 wide and centred at 31. The face must be wider than 1.12 times
        // its height, or no width is left for the label.
        float pad = faceSize.Y * 0.25f;
        float labelLeft = -faceSize.X / 2f + pad;
        Image? iconImage = null;
        if (icon != null)
        {
            iconImage = Icon(face, name + "Icon", icon, new Vector2(iconSize), new Vector2(labelLeft + iconSize / 2f, 0f));
            labelLeft += iconSize;
        }
        float labelRight = faceSize.X / 2f - pad;
        var text = Label(face, name + "Label", label, new Vector2((labelLeft + labelRight) / 2f, 0f), fontSize, width: labelRight - labelLeft);
        return (iconImage, text);
    }
}

using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;

namespace Trapline.Content.UiKit;

/// <summary>
/// Small builders for the screens' widgets. Positions are a node's centre offset from its parent's centre, in
/// canvas pixels (+y up); every widget node gets a rectangle of the given size.
/// </summary>
public static partial class UiKit
{
    public const float ScreenWidth = Canvas.ReferenceWidth;
    public const float ScreenHeight = Canvas.ReferenceHeight;
    public static readonly Vector2 FullScreen = new(ScreenWidth, ScreenHeight);

    /// <summary>A plain node with a rectangle: a screen, a group, a slot.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 size, Vector2 position)
    {
        var node = new SceneObject(name, parent) { LocalPosition = new Vector3(position, 0f) };
        node.AddComponent(new UIRect { Size = size });
        return node;
    }

    /// <summary>A screen: a full-screen group that starts switched off unless told otherwise.</summary>
    public static SceneObject Screen(SceneObject canvas, string name, bool active = false)
    {
        var screen = Node(canvas, name, FullScreen, Vector2.Zero);
        screen.SetActive(active);
        return screen;
    }

    /// <summary>A pop-up screen over whatever is showing: switched off, with a veil that dims and blocks what lies behind.</summary>
    public static SceneObject Popup(SceneObject canvas, string name)
    {
        var screen = Screen(canvas, name);
        Backdrop(screen);
        return screen;
    }

    /// <summary>A rounded rectangle in one colour, optionally outlined.</summary>
    public static Image Panel(SceneObject parent, string name, Vector2 size, Vector2 position, Color colour, float cornerRadius = 40f, float outline = 0f)
    {
        var image = Node(parent, name, size, position).AddComponent(new Image
        {
            Color = colour,
            CornerRadius = cornerRadius,
            OutlineWidth = outline,
            OutlineColor = UiPalette.PanelEdge,
        });
        return image;
    }

    /// <summary>A full-screen veil that dims what lies behind a pop-up and keeps presses from reaching it.</summary>
    public static Image Backdrop(SceneObject screen) => Panel(screen, screen.Name + "_Backdrop", FullScreen, Vector2.Zero, UiPalette.Dim, 0f);

    /// <summary>A sprite, kept in proportion inside its rectangle.</summary>
    public static Image Icon(SceneObject parent, string name, Sprite sprite, Vector2 size, Vector2 position, Color? tint = null) =>
        Node(parent, name, size, position).AddComponent(new Image
        {
            Sprite = sprite,
            Color = tint ?? Color.White,
            PreserveAspect = true,
            BlocksPointer = false,
        });

    /// <summary>Bold arcade type: white (or <paramref name="colour"/>) with a dark outline and a drop shadow.</summary>
    public static Text Label(SceneObject parent, string name, string value, Vector2 position, float fontSize, Color? colour = null, float? width = null, TextAlign align = TextAlign.Center)
    {
        var size = new Vector2(width ?? ScreenWidth * 0.8f, fontSize * 1.3f);
        return Node(parent, name, size, position).AddComponent(new Text
        {
            Value = value,
            FontSize = fontSize,
            Color = colour ?? UiPalette.TextLight,
            Align = align,
            OutlineWidth = MathF.Max(2f, fontSize / 14f),
            OutlineColor = UiPalette.Outline,
            ShadowColor = UiPalette.Shadow,
        });
    }

    /// <summary>A title ribbon across the top of a panel.</summary>
    public static Text Ribbon(SceneObject parent, string name, string value, Vector2 position, Color colour, float width = 720f)
    {
        var ribbon = Panel(parent, name, new Vector2(width, 130f), position, colour, 65f, 6f).Node;
        return Label(ribbon, name + "Text", value, Vector2.Zero, 76f, width: width - 40f);
    }
}

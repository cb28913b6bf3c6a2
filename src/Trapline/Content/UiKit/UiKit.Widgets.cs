using System.Numerics;
using Trapline.Content.Art;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;
using Trapline.Screens;

namespace Trapline.Content.UiKit;

public static partial class UiKit
{
    /// <summary>How far, in canvas pixels, a kill marker travels along a progress bar: the bar's length.</summary>
    public const float BarLength = 735f;

    private const float BarThickness = 40f;
    private const float BadgeSize = 124f;

    /// <summary>A dark pill with a diamond and the balance; the label joins <paramref name="diamondLabels"/>.</summary>
    public static Image DiamondCounter(SceneObject parent, string name, Vector2 position, GameArt art, List<Text> diamondLabels)
    {
        var pill = Panel(parent, name, new Vector2(300f, 100f), position, UiPalette.Track, 50f, 4f).Node;
        var icon = Icon(pill, name + "Icon", art.Diamond, new Vector2(96f), new Vector2(-110f, 4f));
        var label = Label(pill, name + "Text", "0", new Vector2(30f, 0f), 64f, width: 200f);
        diamondLabels.Add(label);
        pill.AddComponent(new UiPop { watched = label });
        return icon;
    }

    /// <summary>Current level badge, the bar, next level badge; the bar's fill is named <paramref name="fillName"/>.</summary>
    public static UiBar LevelProgress(SceneObject parent, string fillName, string currentName, string nextName, Vector2 position, Color fillColour)
    {
        var row = Node(parent, fillName + "Row", new Vector2(ScreenWidth, BadgeSize), position);
        Panel(row, fillName + "Track", new Vector2(BarLength + 24f, BarThickness + 24f), Vector2.Zero, UiPalette.Track, (BarThickness + 24f) / 2f, 4f);
        var fill = Panel(row, fillName, new Vector2(BarLength, BarThickness), Vector2.Zero, fillColour, BarThickness / 2f);
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var start = new SceneObject(fillName + "Start", row) { LocalPosition = new Vector3(-BarLength / 2f, 0f, 0f) };

        float badgeX = BarLength / 2f + BadgeSize / 2f + 20f;
        var current = LevelBadge(row, currentName, new Vector2(-badgeX, 0f), UiPalette.Orange, "1");
        var next = LevelBadge(row, nextName, new Vector2(badgeX, 0f), UiPalette.Navy, "2");
        return new UiBar(fill, start, current, next);
    }

    /// <summary>A pill riding on a bar's start node, with a skull and the kill count; returns the marker and its text.</summary>
    public static (SceneObject Marker, Text Count) KillMarker(UiBar bar, string markerName, string textName, Sprite skull)
    {
        var marker = Node(bar.Start, markerName, new Vector2(170f, 70f), Vector2.Zero);
        var pin = Panel(marker, markerName + "Pin", new Vector2(16f, BarThickness + 36f), Vector2.Zero, UiPalette.Yellow, 8f, 3f);
        pin.OutlineColor = UiPalette.Outline;
        var tag = Panel(marker, markerName + "Tag", new Vector2(200f, 74f), new Vector2(0f, -88f), UiPalette.Red, 37f, 4f).Node;
        Icon(tag, markerName + "Skull", skull, new Vector2(60f), new Vector2(-62f, 2f));
        var count = Label(tag, textName, "0/0", new Vector2(26f, 0f), 44f, width: 130f);
        tag.AddComponent(new UiPop { watched = count });
        return (marker, count);
    }

    private static Text LevelBadge(SceneObject parent, string name, Vector2 position, Color colour, string level)
    {
        var badge = Panel(parent, name + "Badge", new Vector2(BadgeSize), position, colour, BadgeSize / 2f, 6f);
        badge.OutlineColor = UiPalette.TextLight;
        return Label(badge.Node, name, level, Vector2.Zero, 64f, width: BadgeSize);
    }
}

/*
 * Holds the colours shared by the screens' widgets as read-only values, parsed from hex once when
 * the class is initialised.
 */
using Trapline.Engine.Mathematics;

namespace Trapline.Content.UiKit;

/// <summary>The screens' colours: saturated arcade accents on deep navy, white type with dark outlines.</summary>
public static class UiPalette
{
    public static readonly Color Navy = Color.FromHex("#16204A");
    public static readonly Color NavyDeep = Color.FromHex("#0C1230");
    /// <summary>
    /// The last two digits are opacity: this is NavyDeep at D0, about 82%. The digits are repeated,
    /// not linked, so a change to NavyDeep must be copied here and to Track.
    /// </summary>
    public static readonly Color Dim = Color.FromHex("#0C1230D0");
    public static readonly Color Panel = Color.FromHex("#FFF7E8");
    public static readonly Color PanelEdge = Color.FromHex("#2B2F66");
    public static readonly Color Ink = Color.FromHex("#1B1F45");
    public static readonly Color TextLight = Color.White;
    public static readonly Color Outline = Color.FromHex("#141A3C");
    public static readonly Color Shadow = Color.FromHex("#00000066");

    /// <summary>
    /// ButtonStyle takes its faces from these, except Yellow and Cyan, and darkens the face for the
    /// edge, so changing one recolours both.
    /// </summary>
    public static readonly Color Green = Color.FromHex("#3DDC5A");
    public static readonly Color Orange = Color.FromHex("#FF9F1C");
    public static readonly Color Yellow = Color.FromHex("#FFD23F");
    public static readonly Color Red = Color.FromHex("#FF4757");
    public static readonly Color Purple = Color.FromHex("#8E5CF7");
    public static readonly Color Blue = Color.FromHex("#3FA9F5");
    public static readonly Color Cyan = Color.FromHex("#4DE3FF");

    public static readonly Color Track = Color.FromHex("#0C1230A0");
    /// <summary>
    /// Ink's digits at about 85% opacity.
    /// </summary>
    public static readonly Color Locked = Color.FromHex("#1B1F45D8");
}

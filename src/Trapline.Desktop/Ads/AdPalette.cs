/*
 * Keeps the ads' colours as ready-made raylib values, converting those shared with the screens
 * once at type initialisation, so an edit to UiPalette's source carries over while the literal
 * ones change only here.
 */
using Raylib_cs;
using Trapline.Content.UiKit;
using Trapline.Desktop.Rendering;

namespace Trapline.Desktop.Ads;

/// <summary>The house ads' colours: the screens' own palette, and the purple the ad requests ask for as background.</summary>
internal static class AdPalette
{
    public static readonly Color Purple = new(0x9B, 0x30, 0xFF, 255);
    public static readonly Color PurpleDeep = new(0x2A, 0x14, 0x63, 255);
    public static readonly Color Navy = UiPalette.Navy.ToRaylib();
    public static readonly Color Outline = UiPalette.Outline.ToRaylib();
    public static readonly Color Ink = UiPalette.Ink.ToRaylib();
    /// <summary>
    /// Alpha 170 of 255 lets about a third of the backdrop through, so the shade seen depends on
    /// what was drawn before it.
    /// </summary>
    public static readonly Color Muted = new(0x1B, 0x1F, 0x45, 170);
    public static readonly Color Panel = UiPalette.Panel.ToRaylib();
    public static readonly Color Yellow = UiPalette.Yellow.ToRaylib();
    public static readonly Color Orange = UiPalette.Orange.ToRaylib();
    public static readonly Color Red = UiPalette.Red.ToRaylib();
    public static readonly Color Green = UiPalette.Green.ToRaylib();
    public static readonly Color GreenEdge = new(0x1E, 0x9E, 0x3C, 255);
    public static readonly Color Cyan = UiPalette.Cyan.ToRaylib();
    public static readonly Color Course = new(0xF2, 0xE6, 0xD0, 255);
    public static readonly Color Skin = new(0xFF, 0xD3, 0xA8, 255);
    public static readonly Color Steel = new(0xC9, 0xD3, 0xE0, 255);
    public static readonly Color SteelEdge = new(0x5B, 0x66, 0x7A, 255);
    public static readonly Color White = new(255, 255, 255, 255);
    /// <summary>
    /// At alpha 30 of 255 one layer adds about 12% white; under ordinary alpha blending, two
    /// overlapping layers reach about 22%.
    /// </summary>
    public static readonly Color Glow = new(255, 255, 255, 30);
    /// <summary>
    /// Alpha 200 of 255 covers about 78% of what lies beneath.
    /// </summary>
    public static readonly Color Chip = new(12, 18, 48, 200);
}

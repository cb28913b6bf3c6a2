/*
 * Holds the palette that the icon recipes and Sticker share. Colours in Top and Bottom pairs are
 * the two ends of a vertical gradient, lighter one first, and go to Sticker.Part or Sticker.Whole
 * in that order; swapping them would light a part from below. Outline and DropShadow are what
 * Sticker.Backing paints with, so a change there shows on each icon that has a backing.
 */
using Trapline.Engine.Mathematics;

namespace Trapline.Content.Art;

/// <summary>The art's colours, named by what they paint so recipes read like a brief.</summary>
internal static class Ink
{
    public static readonly Color Outline = Color.FromHex("#1C1F3A");
    /// <summary>
    /// Outline's colour with an alpha byte added: hex 59 is 89 of 255, about 35% opaque. Change the
    /// first six digits together with Outline to keep the two matched.
    /// </summary>
    public static readonly Color DropShadow = Color.FromHex("#1C1F3A59");

    public static readonly Color WhiteTop = Color.FromHex("#FFFFFF");
    public static readonly Color WhiteBottom = Color.FromHex("#D9E2F0");

    public static readonly Color GoldTop = Color.FromHex("#FFE866");
    public static readonly Color GoldBottom = Color.FromHex("#FFA41C");

    public static readonly Color SteelTop = Color.FromHex("#E9EEF5");
    public static readonly Color SteelBottom = Color.FromHex("#8E9AAE");
    public static readonly Color DarkSteelTop = Color.FromHex("#7D889C");
    public static readonly Color DarkSteelBottom = Color.FromHex("#3E4658");

    public static readonly Color WoodTop = Color.FromHex("#D9904A");
    public static readonly Color WoodBottom = Color.FromHex("#8F4F22");

    public static readonly Color BombTop = Color.FromHex("#5A6070");
    public static readonly Color BombBottom = Color.FromHex("#22252E");

    public static readonly Color RedTop = Color.FromHex("#FF6B5E");
    public static readonly Color RedBottom = Color.FromHex("#D81E3A");

    public static readonly Color FlameTop = Color.FromHex("#FFE45C");
    public static readonly Color FlameBottom = Color.FromHex("#FF5A1F");

    public static readonly Color WaterTop = Color.FromHex("#9DF3FF");
    public static readonly Color WaterBottom = Color.FromHex("#1E8CF0");

    public static readonly Color GreenTop = Color.FromHex("#8CF25A");
    public static readonly Color GreenBottom = Color.FromHex("#2EAA3C");

    public static readonly Color Spark = Color.FromHex("#FFF6A8");
}

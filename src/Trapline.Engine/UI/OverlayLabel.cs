using Trapline.Engine.Mathematics;

namespace Trapline.Engine.UI;

/// <summary>One immediate-mode label: text in a window-pixel rectangle, anchored at its top-left corner.</summary>
public readonly record struct OverlayLabel(string Text, float X, float Y, float Width, float Height, int FontSize, Color Color);

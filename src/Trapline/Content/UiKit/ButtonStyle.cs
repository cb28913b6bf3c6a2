using Trapline.Engine.Mathematics;

namespace Trapline.Content.UiKit;

/// <summary>A button's face colour; its raised edge is the same colour darkened.</summary>
public readonly record struct ButtonStyle(Color Face, float CornerRadius = 44f, float EdgeDepth = 14f)
{
    public static ButtonStyle Green => new(UiPalette.Green);
    public static ButtonStyle Orange => new(UiPalette.Orange);
    public static ButtonStyle Purple => new(UiPalette.Purple);
    public static ButtonStyle Blue => new(UiPalette.Blue);
    public static ButtonStyle Red => new(UiPalette.Red);

    public Color Edge => Face.Scaled(0.62f);

    /// <summary>A round button of <paramref name="diameter"/> in this colour.</summary>
    public ButtonStyle Round(float diameter) => this with { CornerRadius = diameter / 2f };
}

using System.Numerics;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// A uniform scale and shift applied to a widget subtree on the canvas (centre origin, +y up); a pressed button
/// shrinks its subtree about its own centre this way.
/// </summary>
internal readonly record struct UiTransform(float Scale, Vector2 Offset)
{
    public static readonly UiTransform Identity = new(1f, Vector2.Zero);

    public Vector2 Apply(Vector2 canvasPoint) => canvasPoint * Scale + Offset;

    /// <summary>This transform after first scaling by <paramref name="factor"/> about <paramref name="pivot"/>.</summary>
    public UiTransform ScaledAbout(Vector2 pivot, float factor) => new(Scale * factor, Offset + pivot * (Scale * (1f - factor)));
}

using System.Numerics;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// Where the 1080 × 1920 reference canvas sits in the window: scaled uniformly to fit, centred, with bars on the
/// sides that do not fit. Reference pixels are top-left based (+y down), like the window's.
/// </summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public float Width => Canvas.ReferenceWidth * Scale;

    public float Height => Canvas.ReferenceHeight * Scale;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(Math.Max(windowWidth, 1) / Canvas.ReferenceWidth, Math.Max(windowHeight, 1) / Canvas.ReferenceHeight);
        return new Letterbox(scale, (windowWidth - Canvas.ReferenceWidth * scale) / 2f, (windowHeight - Canvas.ReferenceHeight * scale) / 2f);
    }

    /// <summary>The canvas point (centre origin, +y up) under a window pixel; false on the bars.</summary>
    public bool TryToCanvas(Vector2 windowPoint, out Vector2 canvasPoint)
    {
        var reference = new Vector2((windowPoint.X - OffsetX) / Scale, (windowPoint.Y - OffsetY) / Scale);
        bool inside = reference.X >= 0f && reference.Y >= 0f && reference.X <= Canvas.ReferenceWidth && reference.Y <= Canvas.ReferenceHeight;
        canvasPoint = inside ? Canvas.FromTopLeft(reference) : default;
        return inside;
    }

    /// <summary>The box in whole pixels, for the GPU viewport and scissor.</summary>
    public (int X, int Y, int Width, int Height) ToPixels()
    {
        int x = (int)MathF.Round(OffsetX), y = (int)MathF.Round(OffsetY);
        return (x, y, Math.Max(1, (int)MathF.Round(OffsetX + Width) - x), Math.Max(1, (int)MathF.Round(OffsetY + Height) - y));
    }
}

using System.Numerics;

namespace Trapline.Desktop.Ads;

/// <summary>A rectangle in reference-canvas pixels, top-left based (+y down), as the screens are drawn.</summary>
internal readonly record struct AdBox(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Bottom;

    public static AdBox Around(Vector2 center, float width, float height) => new(center.X - width / 2f, center.Y - height / 2f, width, height);
}

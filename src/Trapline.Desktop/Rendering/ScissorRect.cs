using Raylib_cs;

namespace Trapline.Desktop.Rendering;

/// <summary>Clips drawing to a rectangle given in reference pixels; raylib's scissor wants whole window pixels.</summary>
internal static class ScissorRect
{
    public static void Begin(Rectangle reference, Letterbox box)
    {
        float x0 = box.OffsetX + reference.X * box.Scale;
        float y0 = box.OffsetY + reference.Y * box.Scale;
        float x1 = x0 + reference.Width * box.Scale;
        float y1 = y0 + reference.Height * box.Scale;
        int left = (int)MathF.Floor(x0), top = (int)MathF.Floor(y0);
        Raylib.BeginScissorMode(left, top, Math.Max(0, (int)MathF.Ceiling(x1) - left), Math.Max(0, (int)MathF.Ceiling(y1) - top));
    }

    public static void End() => Raylib.EndScissorMode();
}

/*
 * Scales engine colour channels by 255 for raylib, with Multiply working on the floats so a tinted
 * colour is rounded only once.
 */
using EngineColor = Trapline.Engine.Mathematics.Color;
using RaylibColor = Raylib_cs.Color;

namespace Trapline.Desktop.Rendering;

/// <summary>Engine colours (0-1 floats) to raylib's bytes.</summary>
internal static class RaylibColors
{
    public static RaylibColor ToRaylib(this EngineColor c, float alphaScale = 1f) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alphaScale));

    public static EngineColor Multiply(EngineColor a, EngineColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Clamping comes before the cast: 1.2 gives 306, then 255, where a bare cast would wrap to 50.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

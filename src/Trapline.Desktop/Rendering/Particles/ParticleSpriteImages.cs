namespace Trapline.Desktop.Rendering.Particles;

/// <summary>
/// The particle pictures, painted by code as RGBA bytes (row 0 at the top). White with the shape in alpha,
/// so each particle's colour tints them and the additive blend adds only where the picture is.
/// </summary>
internal static class ParticleSpriteImages
{
    /// <summary>A round dot whose alpha falls smoothly to nothing at its rim.</summary>
    public static byte[] SoftDot(int size) => Paint(size, size, (u, v) =>
    {
        float r = Radius(u, v);
        float fall = Math.Clamp(1f - r, 0f, 1f);
        return fall * fall * (3f - 2f * fall);
    });

    /// <summary>A streak lying along u: brightest just behind its head (u = 1), fading out towards the tail (u = 0).</summary>
    public static byte[] Spark(int width, int height) => Paint(width, height, (u, v) =>
    {
        float across = MathF.Abs(v * 2f - 1f);
        float core = MathF.Exp(-across * across * 9f);
        float head = Math.Clamp((1f - u) * 6f, 0f, 1f);
        float tail = u * u;
        return core * head * tail;
    });

    /// <summary>A lumpy puff: a soft disc broken up by a few octaves of value noise, so rotated puffs do not look alike.</summary>
    public static byte[] Smoke(int size) => Paint(size, size, (u, v) =>
    {
        float r = Radius(u, v);
        float body = Math.Clamp(1f - r * r, 0f, 1f);
        float lumps = 0.55f * Noise(u * 4f, v * 4f) + 0.3f * Noise(u * 9f, v * 9f) + 0.15f * Noise(u * 17f, v * 17f);
        float shaped = body * (0.35f + 0.9f * lumps);
        return Math.Clamp(shaped * shaped * 1.6f, 0f, 1f);
    });

    private static float Radius(float u, float v)
    {
        float x = u * 2f - 1f, y = v * 2f - 1f;
        return MathF.Sqrt(x * x + y * y);
    }

    private static byte[] Paint(int width, int height, Func<float, float, float> alpha)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float a = alpha((x + 0.5f) / width, (y + 0.5f) / height);
                int i = (y * width + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)Math.Clamp((int)MathF.Round(a * 255f), 0, 255);
            }
        return pixels;
    }

    private static float Noise(float x, float y)
    {
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float fx = x - xi, fy = y - yi;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float top = Lerp(Hash(xi, yi), Hash(xi + 1, yi), fx);
        float bottom = Lerp(Hash(xi, yi + 1), Hash(xi + 1, yi + 1), fx);
        return Lerp(top, bottom, fy);
    }

    private static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

namespace Trapline.Desktop.Hosting;

/// <summary>The frame time handed to the game each frame.</summary>
internal static class FrameClock
{
    /// <summary>The fixed step of runs with a set number of frames, so their screenshots repeat.</summary>
    public const float FixedDelta = 1f / 60f;

    public const float MinDelta = 1f / 240f;

    public const float MaxDelta = 1f / 20f;

    /// <summary>The first frame has no measured length (0) and the second follows start-up's long first frame; neither should reach the game.</summary>
    public static float Clamp(float measured) => float.IsFinite(measured) ? Math.Clamp(measured, MinDelta, MaxDelta) : FixedDelta;
}

using System.Globalization;
using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;

namespace Trapline.Services;

/// <summary>
/// The frame-time readout in the top-left corner, in red, 2 % of the screen high and half that clear of the edges, shown when the game was started
/// with <see cref="LaunchOptions.ShowFrameTime"/>. The text is rebuilt only when what it shows changes, so a steady
/// frame rate costs no allocation.
/// </summary>
[RunsWhilePaused]
public sealed class FPSDisplay : Component
{
    // The readout is "{0:0.0} ms ({1:0.} fps)", written piece by piece: composite formatting boxes its arguments.
    private const string MillisecondsFormat = "0.0";
    private const string RateFormat = "0.";

    // Weight of the newest frame in the moving average.
    private const float Smoothing = 0.1f;
    private const int HeightPercent = 2;

    private static readonly Color LabelColor = new(1f, 0f, 0.025f, 1f);

    /// <summary>The smoothed real frame time in seconds.</summary>
    public float deltaTime;

    private readonly char[] scratch = new char[64];
    private string text = "";
    private bool shown;

    /// <summary>The readout as last drawn.</summary>
    public string Text => text;

    protected override void OnCreate()
    {
        shown = Host.Services.Find<LaunchOptions>()?.ShowFrameTime == true;
        // The overlay belongs to the whole run, not to the scene it was built in.
        Host.Scenes.KeepAcrossLoads(Node);
    }

    protected override void OnFrame()
    {
        deltaTime += (Time.RealDeltaTime - deltaTime) * Smoothing;
        if (!shown) return;

        var screen = Host.Services.Get<ScreenSize>();
        int size = screen.Height * HeightPercent / 100;
        RefreshText();
        // Half a line clear of the window's corner, so the readout neither touches the edge nor hides under a notch.
        float margin = size / 2f;
        Host.Services.Get<OverlayLabels>().Add(text, margin, margin, screen.Width - 2f * margin, size, size, LabelColor);
    }

    private void RefreshText()
    {
        var buffer = scratch.AsSpan();
        int length = 0;
        bool fits = Append(buffer, ref length, deltaTime * 1000f, MillisecondsFormat)
            && Append(buffer, ref length, " ms (")
            && Append(buffer, ref length, 1f / deltaTime, RateFormat)
            && Append(buffer, ref length, " fps)");
        if (fits && !buffer[..length].SequenceEqual(text)) text = new string(buffer[..length]);
    }

    private static bool Append(Span<char> buffer, ref int length, float value, string format)
    {
        if (!value.TryFormat(buffer[length..], out int written, format, CultureInfo.InvariantCulture)) return false;
        length += written;
        return true;
    }

    private static bool Append(Span<char> buffer, ref int length, string piece)
    {
        if (!piece.TryCopyTo(buffer[length..])) return false;
        length += piece.Length;
        return true;
    }
}

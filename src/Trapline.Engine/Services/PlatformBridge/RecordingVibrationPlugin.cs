namespace Trapline.Engine.Services.PlatformBridge;

/// <summary>The headless vibration plug-in: it vibrates nothing and keeps every call, in order, for tests to read.</summary>
public sealed class RecordingVibrationPlugin : VibrationPlugin
{
    private readonly List<string> calls = [];
    private readonly List<(int Time, int Amplitude)> vibrations = [];

    /// <summary>Every call as text: "getInstance", "SetContext", "Vibrate(50, 255)".</summary>
    public IReadOnlyList<string> Calls => calls;

    public IReadOnlyList<(int Time, int Amplitude)> Vibrations => vibrations;

    public object? Context { get; private set; }

    protected override void OnGetInstance() => calls.Add(GetInstanceMethod);

    protected override void SetContext(object activity)
    {
        Context = activity;
        calls.Add(SetContextMethod);
    }

    protected override void Vibrate(int time, int amplitude)
    {
        vibrations.Add((time, amplitude));
        calls.Add($"{VibrateMethod}({time}, {amplitude})");
    }
}

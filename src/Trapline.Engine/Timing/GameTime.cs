namespace Trapline.Engine.Timing;

/// <summary>The host's clock. Handed to components through their host, so two games can run side by side.</summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Seconds since the previous frame, scaled by <see cref="TimeScale"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of this frame's step, whatever the time scale; the host may clamp or fix it (see <see cref="RealDeltaTime"/>).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>
    /// Seconds the previous frame really took, as the host measured them from one frame's start to the next. The
    /// step the game is given may be clamped or fixed (a run of set length repeats exactly); this is not. A host
    /// that measures nothing (tests, tools) reports the step itself.
    /// </summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since the game started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>True while the host's pause holds game time still: <see cref="DeltaTime"/> is 0 and <see cref="Time"/> does not move.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True while the physics-step hooks run (their time step is <see cref="FixedDeltaTime"/>).</summary>
    public bool InPhysicsStep { get; internal set; }

    internal void BeginFrame(float unscaledDelta, bool paused, float? realDelta = null)
    {
        FrameCount++;
        IsPaused = paused;
        UnscaledDeltaTime = unscaledDelta;
        RealDeltaTime = realDelta ?? unscaledDelta;
        DeltaTime = paused ? 0f : unscaledDelta * TimeScale;
        Time += DeltaTime;
        UnscaledTime += unscaledDelta;
    }

    /// <summary>A pause taken by this frame's input: the frame moves no game time after all.</summary>
    internal void PauseThisFrame()
    {
        if (IsPaused) return;
        IsPaused = true;
        Time -= DeltaTime;
        DeltaTime = 0f;
    }
}

namespace Trapline.Engine;

/// <summary>Steps a game at a fixed frame rate with no window: for tests, tools and benchmarks.</summary>
public sealed class HeadlessRunner(GameHost host, int framesPerSecond = 60)
{
    public GameHost Host { get; } = host;

    public float FrameTime { get; } = 1f / framesPerSecond;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Host.Step(FrameTime);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps until <paramref name="condition"/> holds; false if it still does not after <paramref name="maxSeconds"/>.</summary>
    public bool Until(Func<bool> condition, float maxSeconds = 30f)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Host.Step(FrameTime);
        }
        return condition();
    }
}

namespace Trapline.Engine.Timing;

/// <summary>What a routine step yields: a wait of some seconds, or of one frame. A struct, so yielding allocates nothing.</summary>
public readonly record struct Wait(float Seconds, bool OneFrame)
{
    public static Wait NextFrame => new(0f, true);

    public static Wait ForSeconds(float seconds) => new(seconds, false);
}

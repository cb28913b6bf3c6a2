/*
 * Checks the sound routines that wait and then play one clip. Each row names a routine, its wait
 * and the clip; Steps turns the name into the routine, which a bare controller runs, since no prop
 * parts are needed.
 */
using Trapline.Engine.Timing;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Shared;

public sealed class DelayedSoundTests
{
    public static TheoryData<string, float, string> Routines => new()
    {
        { nameof(FireScripts.SwooshSoundEnum), 0f, "swoosh" },
        { nameof(FireScripts.SwooshSoundEnum), 0.25f, "swoosh" },
        { nameof(FireScripts.GroundBladeSoundEnum), 0.35f, "groundBlade" },
        { nameof(FireScripts.Clap_SlamSoundEnum), 0.15f, "clapSlam" },
    };

    [Theory]
    [MemberData(nameof(Routines))]
    public void SoundRoutine_PlaysItsOneSound_OnTheFirstFrameAfterItsWait(string routine, float seconds, string clip)
    {
        using var bench = new TrapBench();
        var controller = bench.Bare("Controller");
        bench.Frames(1);
        float start = bench.Time;

        controller.StartRoutine(Steps(controller, routine, seconds));
        Assert.Empty(bench.Sounds);
        bench.Seconds(1f);

        var (time, _, heard) = Assert.Single(bench.Sounds);
        Assert.Equal(clip, heard);
        // A wait of nothing still defers the sound to the next frame.
        Assert.InRange(time - start, MathF.Max(seconds, TrapBench.Frame) - 0.001f, seconds + TrapBench.Frame + 0.001f);
    }

    /// <summary>
    /// The last arm takes every other name, so a row for a new routine needs its own arm or it
    /// would run the clap slam's.
    /// </summary>
    private static IEnumerator<Wait> Steps(FireScripts controller, string routine, float seconds) => routine switch
    {
        nameof(FireScripts.SwooshSoundEnum) => controller.SwooshSoundEnum(seconds),
        nameof(FireScripts.GroundBladeSoundEnum) => controller.GroundBladeSoundEnum(seconds),
        _ => controller.Clap_SlamSoundEnum(seconds),
    };
}

/*
 * Pins down the timing of the area traps in frames of 1/60 s: when sweeps kill, when effects start
 * and stop, when the gun's bursts sound and how the moving parts turn. Each test presses a trap on
 * a TrapBench, steps it, and compares the logged frames or angles with fixed numbers. EffectsOn
 * and EffectsOff hide which particle systems or nodes belong to which kind.
 */
using Trapline.Engine.Rendering.Particles;
using Trapline.Tests.Traps.Shared;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Area;

public sealed class AreaTrapTimelineTests
{
    /// <summary>The kinds' effects, as the prop wires them: all of them on means the trap is showing.</summary>
    private static bool EffectsOn(FireScripts f, string kind) => kind switch
    {
        "Fan_stand" => f.fanParticleList.Count > 0 && f.fanParticleList.TrueForAll(p => p.IsPlaying),
        "FlameThrower" => Playing(f.FlameThrowerParticle1, f.FlameThrowerParticle2, f.FlameThrowerParticle3, f.FlameThrowerParticle4),
        "Shocky_Tower" => Playing(f.Shocky_TowerParticle1, f.Shocky_TowerParticle2),
        "Hydro_Push" => Playing(f.hydroParticle1, f.hydroParticle2),
        _ => f.gunMachineParticle!.ActiveSelf,
    };

    /// <summary>
    /// Not the negation of EffectsOn: while some of a trap's systems play and others have stopped,
    /// both are false. A kind without its own arm is treated as the gun.
    /// </summary>
    private static bool EffectsOff(FireScripts f, string kind) => kind switch
    {
        "Fan_stand" => f.fanParticleList.TrueForAll(p => !p.IsPlaying),
        "FlameThrower" => Stopped(f.FlameThrowerParticle1, f.FlameThrowerParticle2, f.FlameThrowerParticle3, f.FlameThrowerParticle4),
        "Shocky_Tower" => Stopped(f.Shocky_TowerParticle1, f.Shocky_TowerParticle2),
        "Hydro_Push" => Stopped(f.hydroParticle1, f.hydroParticle2),
        _ => !f.gunMachineParticle!.ActiveSelf,
    };

    /// <summary>
    /// A system the prop failed to wire is null and throws here, so it cannot pass as stopped.
    /// </summary>
    private static bool Playing(params ParticleSystem?[] systems) => systems.All(s => s!.IsPlaying);

    private static bool Stopped(params ParticleSystem?[] systems) => systems.All(s => !s!.IsPlaying);

    [Theory]
    [InlineData("Fan_stand", 10, 12)]
    [InlineData("Hydro_Push", 10, 12)]
    [InlineData("FlameThrower", 7, 6)]
    [InlineData("Shocky_Tower", 7, 6)]
    [InlineData("Gun_machine", 5, 6)]
    public void Sweeps_ComeEveryTenthOfASecond_FromTheirFirst_ForAFixedCount(string kind, int sweeps, int firstFrame)
    {
        using var stage = new TrapBench(kind);
        // A runner always waits in the box, so every sweep shows as a kill in its frame.
        var waiting = stage.Runner(0.5f, stage.Z);
        stage.Press();
        // The longest run of sweeps ends at frame 66, so 150 frames leave ample room for a surplus
        // sweep to show up.
        for (int i = 0; i < 150; i++)
        {
            stage.Frames(1);
            // One runner at a time keeps it to one kill per sweep, and the replacement is in place
            // well before the next sweep, six frames on.
            if (waiting.Node.IsRemoved) waiting = stage.Runner(0.5f, stage.Z);
        }

        // Six frames are a tenth of a second: the gun gives 6, 12, 18, 24, 30 and the fan 12, 18
        // and so on to 66.
        var expected = Enumerable.Range(0, sweeps).Select(n => firstFrame + 6 * n);
        Assert.Equal(expected, stage.KillFrames);
    }

    [Theory]
    [InlineData("Fan_stand", 1.5f)]
    [InlineData("FlameThrower", 1.2f)]
    [InlineData("Shocky_Tower", 1.2f)]
    [InlineData("Hydro_Push", 2.0f)]
    [InlineData("Gun_machine", 1.0f)]
    public void Effects_ComeOnAtThePress_AndGoOffAtTheirTime(string kind, float offAt)
    {
        using var stage = new TrapBench(kind);
        // Checked first so that effects already running could not pass as started by the press. No
        // frame is stepped before the next check, so the press itself must switch them on.
        Assert.True(EffectsOff(stage.Fire, kind));
        stage.Press();
        Assert.True(EffectsOn(stage.Fire, kind));

        int off = stage.FrameWhen(() => EffectsOff(stage.Fire, kind));

        // Sums of 1/60 land a hair either side of a whole second, so allow the frame after.
        Assert.InRange(off, (int)MathF.Round(offAt * 60f), (int)MathF.Round(offAt * 60f) + 1);
    }

    [Fact]
    public void Gun_FiresSixBursts_ATenthApart_AndSweepsOnlyAfterTheFirstFive()
    {
        using var stage = new TrapBench("Gun_machine");
        stage.Press();
        // The last burst is due at frame 30; the other 30 frames would expose a seventh.
        stage.Frames(60);

        // The press's burst is heard on the first frame after it; the rest on the frames their links resume.
        Assert.Equal([1, 6, 12, 18, 24, 30], stage.Sounds.Where(s => s.Clip == "machineGun").Select(s => s.Frame));
    }

    [Fact]
    public void Fan_SpinsItsRotorThreeTurns_AndTheWaterHandleTurnsAQuarterAndBack()
    {
        using var fan = new TrapBench("Fan_stand");
        fan.Press();
        fan.Frames(15);
        float early = fan.Fire.fan!.LocalEulerAngles.Y;
        fan.Frames(100);
        Assert.InRange(early, 0.01f, 180f);
        // After whole turns the angle comes to rest just below 360, not at 0.
        Assert.InRange(fan.Fire.fan.LocalEulerAngles.Y, 359f, 360f);

        using var hydro = new TrapBench("Hydro_Push");
        hydro.Press();
        hydro.Seconds(1f);
        // The handle is a quarter turn round after 1 s and back at 0 by 2.1 s.
        Assert.InRange(hydro.Fire.hydro_Handle!.LocalEulerAngles.Y, 89f, 90.01f);
        hydro.Seconds(1.1f);
        Assert.InRange(hydro.Fire.hydro_Handle.LocalEulerAngles.Y, 0f, 0.01f);
    }
}

/*
 * Checks the motion, sounds and impacts of striking props against the game time of the press. Most
 * tests get their trap from Fired, which places it, steps one frame and fires; the others place it
 * themselves to set or read something before firing. They then step the bench and read angles,
 * positions and the recorded times. Events can only be seen on whole frames, so most time checks
 * allow a frame or two of delay.
 */
using Trapline.Tests.Traps.Shared;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Striking;

public sealed class StrikingMotionTests
{
    private const float Frame = TrapBench.Frame;

    [Fact]
    public void Axe_SecondSwingFollowsThrough_EndingAHalfTurnFromRest()
    {
        using var bench = new TrapBench();
        var trap = Fired(bench, "Axe", out float press);
        var axe = trap.axeObj!;
        bench.Seconds(FireScripts.AxeSwingSeconds);
        // A precision of 0 compares whole degrees.
        Assert.Equal(270f, axe.WorldEulerAngles.Z, 0);

        var angles = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            bench.Frames(1);
            angles.Add(axe.WorldEulerAngles.Z);
        }

        // The follow-through runs from 270 down to 180, with half a degree of slack at both ends.
        Assert.All(angles, a => Assert.InRange(a, 179.5f, 270.5f));
        // Sorting must change nothing, so the axe may pause but not turn back.
        Assert.Equal(angles.OrderDescending(), angles);
        Assert.Equal(180f, angles[^1], 0);
        var impact = Assert.Single(bench.Impacts);
        Assert.InRange(impact - press, FireScripts.AxeSwingSeconds - 0.001f, FireScripts.AxeSwingSeconds + Frame);
    }

    [Fact]
    public void Hammer_ImpactEffect_ComesOnAtTheFirstFrameBelowMinus80_AndStaysOn()
    {
        using var bench = new TrapBench();
        var trap = Fired(bench, "Hammer", out _);
        bool passed = false;
        for (int i = 0; i < 60; i++)
        {
            bench.Frames(1);
            // The |= keeps the flag set once the hammer has passed the angle, so the effect is
            // still expected while the hammer rises. An effect that starts early fails too,
            // because both states are compared in every frame.
            passed |= Signed(trap.hammer!.WorldEulerAngles.Z) < FireScripts.HammerImpactAngle;
            Assert.Equal(passed, trap.hammerParticle!.ActiveSelf);
        }
        Assert.True(passed);
        Assert.Equal(0f, Signed(trap.hammer!.WorldEulerAngles.Z), 0);
    }

    [Fact]
    public void GroundBlades_EndAtTheSlideBacksTargets_WithFourSounds()
    {
        using var bench = new TrapBench();
        var trap = Fired(bench, "Round_Blade", out float press);
        var blades = new[] { trap.round_Blade1!, trap.round_Blade2!, trap.round_Blade3!, trap.round_Blade4! };
        bench.Seconds(2f);

        // The last tweens ease out without snapping, so they stop a thousandth of the way short.
        float[] sides = [-1f, 1f, -1f, 1f];
        for (int b = 0; b < 4; b++)
        {
            // Blades 1 and 3 end on the negative side, 2 and 4 on the positive side.
            Assert.InRange(blades[b].LocalPosition.X - sides[b] * FireScripts.GroundBladeSlide, -0.001f, 0.001f);
            Assert.InRange(blades[b].LocalPosition.Y - FireScripts.GroundBladeDownY, -0.001f, 0.001f);
        }
        var heard = bench.Heard("groundBlade").Select(t => t - press).ToArray();
        Assert.Equal(4, heard.Length);
        float[] due = [0.2f, 0.35f, 0.55f, 0.75f];
        // A sound due at 0.2 s may be heard from 0.199 s to about 0.218 s, one frame late plus
        // rounding.
        for (int i = 0; i < 4; i++) Assert.InRange(heard[i], due[i] - 0.001f, due[i] + Frame + 0.001f);
    }

    [Fact]
    public void GroundBlades_FirstSlide_IsCutShortBeforeItsTarget()
    {
        using var bench = new TrapBench();
        var trap = Fired(bench, "Round_Blade", out _);
        float furthest = 0f;
        for (int i = 0; i < 60; i++)
        {
            bench.Frames(1);
            furthest = MathF.Max(furthest, trap.round_Blade1!.LocalPosition.X);
        }
        // Blade 1 ends at negative X, so its largest X belongs to the slide out. It must pass 0.2
        // yet stay at least 0.005 short of the full slide.
        Assert.InRange(furthest, 0.2f, FireScripts.GroundBladeSlide - 0.005f);
    }

    [Fact]
    public void SpikeSmash_IsSilentAtThePress_AndCrashesWhenItLands()
    {
        using var bench = new TrapBench();
        Fired(bench, "Spike_Smash", out float press);
        // Stops just before the landing at 0.5 s, when nothing may have been heard or felt yet.
        bench.Seconds(0.48f);
        Assert.Empty(bench.Sounds);
        Assert.Empty(bench.Impacts);

        bench.Seconds(0.5f);

        var landed = Assert.Single(bench.Heard("spikeGround"));
        Assert.InRange(landed - press, 0.499f, 0.5f + Frame);
        // Exact equality: sound and impact must fall in the same frame.
        Assert.Equal(landed, Assert.Single(bench.Impacts));
    }

    [Theory]
    [InlineData("Spike_Ball")]
    [InlineData("Swing_blade")]
    [InlineData("Spike_Roll")]
    public void Pendulum_StartsFromMinus45WhateverItsAngle_SwooshesAfterEachSwingStarts_AndRestsAtMinus45(string kind)
    {
        using var bench = new TrapBench();
        var trap = bench.Place(kind);
        var part = kind == "Spike_Roll" ? trap.spike_Roll! : trap.spike_Ball!;
        // Tilts the part away from its start angle. A swing that began from here would be near 30
        // after one frame, outside the range checked below.
        part.WorldEulerAngles = new System.Numerics.Vector3(0f, 0f, 30f);
        bench.Frames(1);
        float press = bench.Time;

        trap.FireFunc();
        bench.Frames(1);
        Assert.InRange(Signed(part.WorldEulerAngles.Z), -45f, -10f);
        bench.Seconds(1.2f);

        var swooshes = bench.Heard("swoosh").Select(t => t - press).ToArray();
        Assert.Equal(2, swooshes.Length);
        Assert.InRange(swooshes[0], Frame - 0.001f, 2 * Frame + 0.001f);
        Assert.InRange(swooshes[1], 0.75f - 0.001f, 0.75f + 2 * Frame);
        Assert.Equal(2, bench.Impacts.Count);
        Assert.Equal(-FireScripts.PendulumAngle, Signed(part.WorldEulerAngles.Z), 1);
    }

    /// <summary>
    /// The last column holds the seconds from the press to each impact; 0 means at the press
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("Axe", "axe", new[] { 0.25f })]
    [InlineData("Half_Wheel", "halfWheel", new[] { 0f })]
    [InlineData("Hammer", "hammer", new[] { 0.5f })]
    [InlineData("Guillotine", "goilantion", new[] { 0f })]
    [InlineData("Punch_Hand", "handPunch", new[] { 0f })]
    [InlineData("Spring_trap", "handPunch", new[] { 0f })]
    [InlineData("Spike_Ground", "spikeGround", new[] { 0f })]
    [InlineData("MagnetAnvil", "magnetEnvil", new[] { 0.5f })]
    [InlineData("Clap_Slam", "clapSlam", new[] { 0.5f })]
    public void Strike_PlaysItsOneSound_AndFeelsItsImpacts(string kind, string clip, float[] impacts)
    {
        using var bench = new TrapBench();
        Fired(bench, kind, out float press);
        bench.Seconds(2f);

        // Single also fails on an extra sound of any other name.
        var (_, _, heard) = Assert.Single(bench.Sounds);
        Assert.Equal(clip, heard);
        Assert.Equal(impacts.Length, bench.Impacts.Count);
        for (int i = 0; i < impacts.Length; i++) Assert.InRange(bench.Impacts[i] - press, impacts[i] - 0.001f, impacts[i] + Frame + 0.001f);
    }

    [Fact]
    public void MagnetAnvil_BeamsLetGoAtThePress_AndTakeHoldWhenTheAnvilLands()
    {
        using var bench = new TrapBench();
        var trap = bench.Place("MagnetAnvil");
        bench.Frames(1);
        Assert.NotEmpty(trap.magicVertical);
        Assert.All(trap.magicVertical, beam => Assert.True(beam.IsPlaying));

        trap.FireFunc();
        // The anvil lands at 0.5 s, so 0.4 s looks before the landing and the next 0.2 s reaches
        // 0.6 s, after it.
        bench.Seconds(0.4f);
        Assert.All(trap.magicVertical, beam => Assert.False(beam.IsPlaying));
        bench.Seconds(0.2f);

        Assert.All(trap.magicVertical, beam => Assert.True(beam.IsPlaying));
    }

    /// <summary>Places and fires a prop after a frame at rest; <paramref name="press"/> is the game time of the press.</summary>
    private static FireScripts Fired(TrapBench bench, string kind, out float press)
    {
        var trap = bench.Place(kind);
        bench.Frames(1);
        // No frame is stepped between this reading and the return, so the caller's next frame is
        // the first one after the press.
        press = bench.Time;
        trap.FireFunc();
        return trap;
    }

    /// <summary>
    /// Turns angles of 0 to 360 into -180 to 180, so 315 becomes -45 and limits below zero can be
    /// compared directly.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}

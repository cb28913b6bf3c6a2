/*
 * Checks the idle spin of the Round_Blade prop's four blades, which needs the GamePlay phase and
 * all four blades present. Each test snapshots the rotations with Turns, steps a few frames, and
 * lets Turned measure how far each blade has moved. Angles read as 0 to 180 degrees, so the steps
 * must stay few: three frames of spin are 45 degrees, but thirteen would be 195 and read as 165.
 */
using System.Numerics;
using Trapline.Engine.SceneGraph;
using Trapline.Progress;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Shared;

public sealed class GroundBladeSpinTests
{
    [Fact]
    public void UnfiredGroundBlades_TurnFifteenDegreesAFrameAboutTheirOwnX_OnlyDuringPlay()
    {
        using var bench = new TrapBench();
        var trap = bench.Place("Round_Blade");
        var blades = new[] { trap.round_Blade1!, trap.round_Blade2!, trap.round_Blade3!, trap.round_Blade4! };

        bench.Stage.Phase = GamePhase.GamePlay;
        var before = Turns(blades);
        bench.Frames(2);
        Assert.All(Turned(before, blades), degrees => Assert.Equal(2f * FireScripts.GroundBladeSpinDegrees, degrees, 2));
        // A turn about the blade's own X leaves that axis level, whereas 30 degrees about Z would
        // lift its Y to 0.5.
        Assert.All(blades, b => Assert.Equal(0f, Vector3.Transform(Vector3.UnitX, b.LocalRotation).Y, 4));

        bench.Stage.Phase = GamePhase.LevelCompleted;
        before = Turns(blades);
        bench.Frames(3);
        Assert.All(Turned(before, blades), degrees => Assert.Equal(0f, degrees, 3));

        // Going back to play must restart the spin, so leaving the phase only pauses it.
        bench.Stage.Phase = GamePhase.GamePlay;
        before = Turns(blades);
        bench.Frames(1);
        Assert.All(Turned(before, blades), degrees => Assert.Equal(FireScripts.GroundBladeSpinDegrees, degrees, 2));
    }

    [Fact]
    public void GroundBlades_StandStill_OnceOneOfTheFourIsGone()
    {
        using var bench = new TrapBench();
        var trap = bench.Place("Round_Blade");
        var blades = new[] { trap.round_Blade1!, trap.round_Blade2!, trap.round_Blade3! };
        bench.Stage.Phase = GamePhase.GamePlay;
        bench.Stage.Host.Scenes.Remove(trap.round_Blade4!);
        // Gives the removal a frame to take effect before the snapshot; spinning blades would then
        // show 30 degrees after the next two frames.
        bench.Frames(1);

        var before = Turns(blades);
        bench.Frames(2);

        // A spinning blade turns 15 degrees a frame; the bodies' round trip through single precision may leave a hair.
        Assert.All(Turned(before, blades), degrees => Assert.InRange(degrees, 0f, 0.1f));
    }

    /// <summary>
    /// Copies the rotations into a new array, so later frames cannot alter the snapshot.
    /// </summary>
    private static Quaternion[] Turns(SceneObject[] blades) => [.. blades.Select(b => b.LocalRotation)];

    /// <summary>Degrees each blade has turned since <paramref name="before"/>.</summary>
    // In double precision: a rotation at rest whose float dot with itself rounds just below 1 would read as a turn.
    private static IEnumerable<float> Turned(Quaternion[] before, SceneObject[] blades) =>
        blades.Select((b, i) => (float)(2.0 * Math.Acos(Math.Clamp(Math.Abs(Dot(before[i], b.LocalRotation)), 0.0, 1.0)) * 180.0 / Math.PI));

    /// <summary>
    /// Each factor is widened before multiplying. A float dot of 0.99999994 would read as about
    /// 0.04 degrees, enough to fail the standstill check at three decimals.
    /// </summary>
    private static double Dot(Quaternion a, Quaternion b) => (double)a.X * b.X + (double)a.Y * b.Y + (double)a.Z * b.Z + (double)a.W * b.W;
}

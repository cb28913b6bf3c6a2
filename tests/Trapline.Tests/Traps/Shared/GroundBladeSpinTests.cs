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
        Assert.All(blades, b => Assert.Equal(0f, Vector3.Transform(Vector3.UnitX, b.LocalRotation).Y, 4));

        bench.Stage.Phase = GamePhase.LevelCompleted;
        before = Turns(blades);
        bench.Frames(3);
        Assert.All(Turned(before, blades), degrees => Assert.Equal(0f, degrees, 3));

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
        bench.Frames(1);

        var before = Turns(blades);
        bench.Frames(2);

        Assert.All(Turned(before, blades), degrees => Assert.Equal(0f, degrees, 3));
    }

    private static Quaternion[] Turns(SceneObject[] blades) => [.. blades.Select(b => b.LocalRotation)];

    /// <summary>Degrees each blade has turned since <paramref name="before"/>.</summary>
    private static IEnumerable<float> Turned(Quaternion[] before, SceneObject[] blades) =>
        blades.Select((b, i) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before[i], b.LocalRotation)), 0f, 1f)) * 180f / MathF.PI);
}

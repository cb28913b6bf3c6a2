/*
 * Presses a spring plate and an anvil on lines of runners and checks where the ragdolls end up.
 * Both tests set the GamePlay phase before lining anyone up, step two frames, press and step on.
 * Each also compares the ragdoll count with the crowd, so a survivor fails the test.
 */
using System.Numerics;
using Trapline.Engine.Physics;
using Trapline.Progress;
using Trapline.Tests.Traps.Shared;

namespace Trapline.Tests.Traps.Striking;

/// <summary>How the bodies a plate or an anvil kills leave it: thrown clear, so a still frame shows what happened.</summary>
public sealed class KillThrowTests
{
    [Fact]
    public void TheSpringPlate_ThrowsItsDeadUpAndForward()
    {
        using var bench = new TrapBench("Spring_trap");
        bench.Stage.Phase = GamePhase.GamePlay;
        var line = bench.Line();
        bench.Frames(2);
        bench.Press();
        bench.Frames(15);

        var torsos = bench.Stage.Ragdolls().Select(r => r.rigi.Node.WorldPosition).ToList();
        Assert.Equal(line.Count, torsos.Count);
        Assert.All(torsos, t => Assert.True(t.Y > 1f, $"a body at height {t.Y:F2} a quarter second after the press"));
        Assert.True(torsos.Average(t => t.Z) > bench.Z + 0.05f, "the bodies are thrown forward");
    }

    [Fact]
    public void TheAnvil_LeavesNoBodyUnderIt_WhileItIsDown()
    {
        using var bench = new TrapBench("MagnetAnvil");
        bench.Stage.Phase = GamePhase.GamePlay;
        // Two rows 0.17 apart, one on each side of bench.Z.
        var crowd = bench.Line(bench.Z - 0.12f).Concat(bench.Line(bench.Z + 0.05f)).ToList();
        bench.Frames(2);
        bench.Press();
        var hit = bench.Prop.FindDescendant("AnvilHit")!;
        var size = hit.GetComponent<BoxCollider>()!.Size * hit.LossyScale;

        for (int frame = 1; frame <= 32; frame++)
        {
            bench.Frames(1);
            var centre = hit.WorldPosition;
            foreach (var ragdoll in bench.Stage.Ragdolls())
                foreach (var limb in ragdoll.RagdollSwitchScript.bodies)
                {
                    // Doubling the offset between centres allows comparison with the full size: on
                    // a side of 1, a limb 0.4 away gives 0.8 and is within it. Only a limb within
                    // all three sides counts as inside.
                    var d = Vector3.Abs(limb.Node.WorldPosition - centre) * 2f;
                    Assert.False(d.X < size.X && d.Y < size.Y && d.Z < size.Z, $"{limb.Node.Name} inside the anvil in frame {frame}");
                }
        }
        Assert.Equal(crowd.Count, bench.Stage.Ragdolls().Count);
    }
}

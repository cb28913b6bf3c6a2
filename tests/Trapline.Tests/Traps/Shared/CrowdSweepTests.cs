/*
 * Checks CrowdSweep, which kills the runners inside a flat box around a point. Each test puts a
 * bare controller on the bench, spawns runners where needed, steps a frame, sweeps, and steps once
 * more before reading removals, kills and ragdolls. The box measures are half extents, taken
 * either way from the centre.
 */
using System.Numerics;
using Trapline.Crowd;

namespace Trapline.Tests.Traps.Shared;

public sealed class CrowdSweepTests
{
    // Bounds land on exact floats: x from -1.5 to 2.5, z from 3 to 4.
    private static readonly Vector3 Reference = new(0.5f, 0f, 3.5f);
    private const float HalfWidth = 2f;
    private const float HalfDepth = 0.5f;

    /// <summary>
    /// Each row on a bound (x of 2.5 or −1.5, z of 3 or 4) must miss, while 2.49 and 3.01 just
    /// inside must hit. The last row stands 6 units up and is still hit, because height plays no
    /// part.
    /// </summary>
    [Theory]
    [InlineData(2.49f, 0f, 3.5f, true)]
    [InlineData(2.5f, 0f, 3.5f, false)]
    [InlineData(-1.5f, 0f, 3.5f, false)]
    [InlineData(0.5f, 0f, 3f, false)]
    [InlineData(0.5f, 0f, 4f, false)]
    [InlineData(0.5f, 0f, 3.01f, true)]
    [InlineData(-1.2f, 6f, 3.9f, true)]
    public void Sweep_HitsRunnersStrictlyInsideTheBox_WhateverTheirHeight(float x, float y, float z, bool hit)
    {
        using var bench = new TrapBench();
        var sweeper = bench.Bare("Sweeper", Reference);
        var runner = bench.Stage.Spawn(x, z);
        // Spawn takes only x and z, so the height is set afterwards.
        runner.Node.LocalPosition = new Vector3(x, y, z);
        bench.Frames(1);

        sweeper.CrowdSweep(Reference, HalfWidth, HalfDepth, RagdollKind.Fan);
        bench.Frames(1);

        Assert.Equal(hit, runner.Node.IsRemoved);
        Assert.Equal(hit ? 1f : 0f, bench.Kills);
        Assert.Equal(!hit, runner.CharacterFlag);
    }

    [Fact]
    public void Sweep_KillsEveryRunnerInside_AsRagdollsOfItsKindStruckByItsTrap()
    {
        using var bench = new TrapBench();
        var sweeper = bench.Bare("Sweeper", Reference);
        var inside = new[] { bench.Stage.Spawn(0f, 3.4f), bench.Stage.Spawn(0.1f, 3.5f), bench.Stage.Spawn(1f, 3.6f) };
        // Its x lies well inside the box, so only the depth, 0.2 past the far bound at z = 4,
        // spares it.
        var outside = bench.Stage.Spawn(0f, 4.2f);
        bench.Frames(1);

        sweeper.CrowdSweep(sweeper.Node.WorldPosition, HalfWidth, HalfDepth, RagdollKind.ShockyTower);
        bench.Frames(1);

        Assert.All(inside, r => Assert.True(r.Node.IsRemoved));
        Assert.False(outside.Node.IsRemoved);
        var ragdolls = bench.Stage.Ragdolls();
        Assert.Equal(3, ragdolls.Count);
        // Each ragdoll must point back at the node that swept, not merely at some trap.
        Assert.All(ragdolls, d => Assert.Same(sweeper.Node, d.targetTra));
        Assert.All(ragdolls, d => Assert.True(d.shockyTowerParticle.ActiveSelf));
    }

    [Fact]
    public void Sweep_OverAnEmptyCrowd_DoesNothing()
    {
        using var bench = new TrapBench();
        var sweeper = bench.Bare("Sweeper", Reference);

        sweeper.CrowdSweep(Reference, HalfWidth, HalfDepth, RagdollKind.FlameThrower);
        bench.Frames(1);

        Assert.Equal(0f, bench.Kills);
        Assert.Empty(bench.Stage.Ragdolls());
    }
}

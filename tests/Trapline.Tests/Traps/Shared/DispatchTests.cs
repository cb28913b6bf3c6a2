/*
 * Checks that FireFunc picks a trap's motion by its node's name, and that the action button fires
 * the trap of the current stretch. Real props come from Place and must change in every part their
 * record lists; bare controllers stand in for names that should do nothing. State supplies the
 * comparison, reading a part by field name before and after firing.
 */
using Trapline.Engine.Physics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using Trapline.Screens;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Shared;

public sealed class DispatchTests
{
    [Theory]
    [MemberData(nameof(TrapKinds.Firing), MemberType = typeof(TrapKinds))]
    public void Firing_MovesOrSwitchesEveryPartOfItsKind(string kind)
    {
        using var bench = new TrapBench();
        var trap = bench.Place(kind);
        var parts = TrapCatalogue.Named(kind).Parts;
        bench.Frames(1);
        var before = parts.Select(p => State(trap, p)).ToArray();
        var changed = new bool[parts.Count];

        trap.FireFunc();
        // Stops as soon as every part has changed, or after 50 frames, about 0.83 s.
        for (int frame = 0; frame < 50 && changed.Contains(false); frame++)
        {
            bench.Frames(1);
            // Changes are accumulated, so a part that moves and swings back to its starting pose
            // still counts.
            for (int i = 0; i < parts.Count; i++) changed[i] |= !State(trap, parts[i]).SequenceEqual(before[i]);
        }

        for (int i = 0; i < parts.Count; i++)
            Assert.True(changed[i], $"{kind}: {parts[i]} neither moved nor switched within a second");
    }

    /// <summary>
    /// Names are matched exactly: the catalogue's Gun_machine, Swing_blade and Spike_Ball differ
    /// from these rows only in case, and Hammer only by the trailing space.
    /// </summary>
    [Theory]
    [InlineData("Gun_Machine")]
    [InlineData("gun_machine")]
    [InlineData("axe")]
    [InlineData("AXE")]
    [InlineData("Swing_Blade")]
    [InlineData("Spike_ball")]
    [InlineData("Hammer ")]
    [InlineData(TrapCatalogue.EmptyProps)]
    [InlineData("")]
    public void ANameOutsideTheCatalogue_FiresNothing(string name)
    {
        using var bench = new TrapBench();
        // Without parts, a kind that matched would throw on its first missing part.
        var controller = bench.Bare(name);
        bench.Frames(1);
        int tweens = bench.Stage.Host.Tweens.Count, routines = bench.Stage.Host.Routines.Count;

        controller.FireFunc();
        bench.Seconds(0.5f);

        // Comparing with the counts taken before the call leaves room for tweens and routines the
        // stage was already running.
        Assert.Equal(tweens, bench.Stage.Host.Tweens.Count);
        Assert.Equal(routines, bench.Stage.Host.Routines.Count);
        Assert.Empty(bench.Sounds);
        Assert.Empty(bench.Impacts);
    }

    [Fact]
    public void ActionButton_OverAnEmptyStretch_SwitchesItselfOff_AndFiresNothing_ButFiresTheNextStretchsTrap()
    {
        using var bench = new TrapBench();
        var empty = bench.Bare(TrapCatalogue.EmptyProps);
        var axe = bench.Place("Axe");
        var manager = bench.Stage.Manager;
        // Props and finishes alternate, which puts the axe at index 2; propsIndex is set to that
        // below to stand for the next stretch.
        manager.AllPropsList = [empty.Node, bench.Stage.Finish, axe.Node, bench.Stage.Finish];
        var ui = bench.Stage.Host.Instance<AllUIManager>();
        ui.gp_ActiveBtn.SetActive(true);
        bench.Frames(1);
        int tweens = bench.Stage.Host.Tweens.Count;

        ui.gp_ActiveBtnFunc();
        bench.Frames(2);

        Assert.False(ui.gp_ActiveBtn.ActiveSelf);
        Assert.Equal(tweens, bench.Stage.Host.Tweens.Count);
        Assert.Empty(bench.Sounds);

        manager.propsIndex = 2;
        ui.gp_ActiveBtn.SetActive(true);
        ui.gp_ActiveBtnFunc();
        bench.Frames(2);

        Assert.False(ui.gp_ActiveBtn.ActiveSelf);
        // The sound list is never cleared between the presses, so a single entry shows that the
        // first was silent and the second played once.
        Assert.Equal(["axe"], bench.Sounds.Select(s => s.Clip));
        Assert.NotEqual(0f, axe.axeObj!.WorldEulerAngles.Z);
    }

    /// <summary>What firing can change about a part: a node's pose and switch, an effect's playing, a body's mode and place.</summary>
    private static object[] State(FireScripts trap, string field) => typeof(FireScripts).GetField(field)!.GetValue(trap) switch
    {
        SceneObject node => [node.LocalPosition, node.LocalRotation, node.LocalScale, node.ActiveSelf],
        ParticleSystem effect => [effect.IsPlaying],
        List<ParticleSystem> effects => [.. effects.Select(e => (object)e.IsPlaying)],
        RigidBody body => [body.IsKinematic, body.UseGravity, body.Node.WorldPosition],
        var other => throw new InvalidOperationException($"{field} is a {other?.GetType().Name ?? "null"}"),
    };
}

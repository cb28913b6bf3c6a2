using System.Numerics;
using System.Reflection;
using Trapline.Engine.SceneGraph;
using Trapline.Screens;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Shared;

public sealed class DispatchTests
{
    public static TheoryData<string, string[]> StrikingParts => new()
    {
        { TrapKinds.Axe, ["axeObj"] },
        { TrapKinds.HalfWheel, ["half_Wheel1", "half_Wheel2"] },
        { TrapKinds.Hammer, ["hammer", "hammerParticle"] },
        { TrapKinds.SpikeBall, ["spike_Ball"] },
        { TrapKinds.SwingBlade, ["spike_Ball"] },
        { TrapKinds.SpikeSmash, ["spike_Smash", "spike_box_stand_Mid"] },
        { TrapKinds.SpikeRoll, ["spike_Roll"] },
        { TrapKinds.RoundBlade, ["round_Blade1", "round_Blade2", "round_Blade3", "round_Blade4"] },
        { TrapKinds.ClapSlam, ["clap_Left", "clap_Right"] },
        { TrapKinds.Guillotine, ["guillotine_blade", "guillotine_rope"] },
        { TrapKinds.PunchHand, ["punch_hand", "punch_handSpring"] },
        { TrapKinds.SpringTrap, ["spring_top", "spring"] },
        { TrapKinds.SpikeGround, ["spike"] },
        { TrapKinds.MagnetAnvil, ["anvil"] },
    };

    [Theory]
    [MemberData(nameof(StrikingParts))]
    public void Firing_MovesOrSwitchesEveryPartItsKindWires_AndTheKindWiresOnlyThose(string kind, string[] parts)
    {
        using var bench = new TrapBench();
        var trap = bench.Place(kind);
        Assert.Equal(parts.Order(), WiredParts(trap).Order());
        var nodes = parts.Select(p => Part(trap, p)).ToArray();
        var before = nodes.Select(Pose).ToArray();
        bench.Frames(1);

        trap.FireFunc();
        bench.Seconds(0.3f);

        for (int i = 0; i < nodes.Length; i++)
            Assert.True(Pose(nodes[i]) != before[i], $"{kind}: {parts[i]} neither moved nor switched");
    }

    [Theory]
    [InlineData("Gun_Machine")]
    [InlineData("gun_machine")]
    [InlineData("axe")]
    [InlineData("AXE")]
    [InlineData("Swing_Blade")]
    [InlineData("Spike_ball")]
    [InlineData("Hammer ")]
    [InlineData(TrapKinds.EmptyProps)]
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

        Assert.Equal(tweens, bench.Stage.Host.Tweens.Count);
        Assert.Equal(routines, bench.Stage.Host.Routines.Count);
        Assert.Empty(bench.Sounds);
        Assert.Empty(bench.Impacts);
    }

    [Fact]
    public void ActionButton_OverAnEmptyStretch_SwitchesItselfOff_AndFiresNothing_ButFiresTheNextStretchsTrap()
    {
        using var bench = new TrapBench();
        var empty = bench.Bare(TrapKinds.EmptyProps);
        var axe = bench.Place(TrapKinds.Axe);
        var manager = bench.Stage.Manager;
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
        Assert.Equal(["axe"], bench.Sounds.Select(s => s.Clip));
        Assert.NotEqual(0f, axe.axeObj!.WorldEulerAngles.Z);
    }

    private static SceneObject Part(FireScripts trap, string field) =>
        (SceneObject)typeof(FireScripts).GetField(field)!.GetValue(trap)!;

    private static IEnumerable<string> WiredParts(FireScripts trap) =>
        typeof(FireScripts).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(SceneObject) && f.GetValue(trap) != null)
            .Select(f => f.Name);

    private static (Vector3, Quaternion, Vector3, bool) Pose(SceneObject node) =>
        (node.LocalPosition, node.LocalRotation, node.LocalScale, node.ActiveSelf);
}

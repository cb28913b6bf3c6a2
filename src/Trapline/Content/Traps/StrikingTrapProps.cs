/*
 * Pairs the striking trap kinds with the static Build methods that assemble their props. Register
 * passes each pair to Add, which wraps the method so that it takes game content instead of a kit.
 */
using Trapline.Content.Traps.Striking;
using Trapline.Traps;

namespace Trapline.Content.Traps;

/// <summary>Registers the striking traps' props: the parts that swing, drop, pop up or punch through the crowd.</summary>
public static class StrikingTrapProps
{
    public static void Register(TrapPropFactory factory)
    {
        Add(factory, TrapKinds.Axe, AxeProp.Build);
        Add(factory, TrapKinds.HalfWheel, HalfWheelProp.Build);
        Add(factory, TrapKinds.Hammer, HammerProp.Build);
        Add(factory, TrapKinds.SpikeBall, SpikeBallProp.Build);
        // Has its own prop, but that prop stores its blade in the same fire.spike_Ball field as
        // the spike ball's.
        Add(factory, TrapKinds.SwingBlade, SwingBladeProp.Build);
        Add(factory, TrapKinds.SpikeSmash, SpikeSmashProp.Build);
        Add(factory, TrapKinds.SpikeRoll, SpikeRollProp.Build);
        Add(factory, TrapKinds.RoundBlade, RoundBladeProp.Build);
        Add(factory, TrapKinds.ClapSlam, ClapSlamProp.Build);
        Add(factory, TrapKinds.Guillotine, GuillotineProp.Build);
        Add(factory, TrapKinds.PunchHand, PunchHandProp.Build);
        Add(factory, TrapKinds.SpringTrap, SpringTrapProp.Build);
        Add(factory, TrapKinds.SpikeGround, SpikeGroundProp.Build);
        Add(factory, TrapKinds.MagnetAnvil, MagnetAnvilProp.Build);
    }

    /// <summary>
    /// The kit is created inside the lambda, so each call builds with a new PropKit around the
    /// content passed to that call.
    /// </summary>
    private static void Add(TrapPropFactory factory, string kind, Func<PropKit, Engine.SceneGraph.SceneObject> build) =>
        factory.Register(kind, content => build(new PropKit(content)));
}

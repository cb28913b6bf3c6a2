using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;

namespace Trapline.Traps;

/// <summary>
/// The move-and-stretch traps (guillotine, spring plate, punching hand, spike smasher): one program, one row each.
/// Only the move carries the on-complete; the scale runs beside it with the same ease, so a rope, a spring or a
/// piston stays joined to the part it holds.
/// </summary>
public sealed partial class FireScripts
{
    private static readonly StretchStrike GuillotineDrop = new(Axis.Y, Axis.Y,
        new StretchStage(0.15f, 5.25f, Ease.EaseOutBounce), new StretchStage(1f, 1.25f, Ease.EaseOutExpo));

    private static readonly StretchStrike SpringPop = new(Axis.Y, Axis.Y,
        new StretchStage(0.15f, 0.6f, Ease.EaseOutBounce), new StretchStage(-0.033f, 0.295f, Ease.EaseOutBounce));

    private static readonly StretchStrike HandPunch = new(Axis.X, Axis.X,
        new StretchStage(-0.1f, 10f, Ease.EaseOutBounce), new StretchStage(-1.332f, 1f, Ease.EaseOutExpo));

    private static readonly StretchStrike SpikeSmashDrop = new(Axis.Y, Axis.Y,
        new StretchStage(0.1f, 3f, Ease.EaseInQuart), new StretchStage(0.9f, 1f, Ease.EaseOutQuart));

    internal void FireGuillotine()
    {
        PlaySound(static s => s.goilantion);
        Vibrate();
        Stretch(guillotine_blade!, guillotine_rope!, GuillotineDrop, GuillotineDrop.Strike).OnComplete(GuillotineFunc);
    }

    public void GuillotineFunc() => Stretch(guillotine_blade!, guillotine_rope!, GuillotineDrop, GuillotineDrop.Return);

    internal void FireSpringTrap()
    {
        PlaySound(static s => s.handPunch);
        Vibrate();
        Stretch(spring_top!, spring!, SpringPop, SpringPop.Strike).OnComplete(SprintFunc);
    }

    public void SprintFunc() => Stretch(spring_top!, spring!, SpringPop, SpringPop.Return);

    internal void FirePunchHand()
    {
        PlaySound(static s => s.handPunch);
        Vibrate();
        Stretch(punch_hand!, punch_handSpring!, HandPunch, HandPunch.Strike).OnComplete(Punch_HandFunc);
    }

    public void Punch_HandFunc() => Stretch(punch_hand!, punch_handSpring!, HandPunch, HandPunch.Return);

    /// <summary>The smasher falls silently; the crash is heard and felt when it lands.</summary>
    internal void FireSpikeSmash() =>
        Stretch(spike_Smash!, spike_box_stand_Mid!, SpikeSmashDrop, SpikeSmashDrop.Strike).OnComplete(Spike_SmashFunc);

    public void Spike_SmashFunc()
    {
        PlaySound(static s => s.spikeGround);
        Vibrate();
        Stretch(spike_Smash!, spike_box_stand_Mid!, SpikeSmashDrop, SpikeSmashDrop.Return);
    }

    /// <summary>Starts a stage's move, then its scale, in that order; the move's handle takes the on-complete.</summary>
    private static TweenHandle Stretch(SceneObject mover, SceneObject stretched, in StretchStrike trap, in StretchStage stage)
    {
        var move = Tween.MoveLocal(mover, trap.MoveAxis, stage.MoveTo, StrikeSeconds).SetEase(stage.Ease);
        Tween.ScaleLocal(stretched, trap.ScaleAxis, stage.ScaleTo, StrikeSeconds).SetEase(stage.Ease);
        return move;
    }
}

using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;

namespace Trapline.Traps;

/// <summary>The striking traps that come up out of the course or down onto it: ground spikes, the magnet's anvil, the ground blades.</summary>
public sealed partial class FireScripts
{
    public const float SpikeUpY = 0f;
    public const float SpikeDownY = -0.2f;
    public const float AnvilLandedY = 0.15f;
    public const float AnvilHeldY = 2.4f;

    public const float GroundBladeUpY = 0f;
    public const float GroundBladeDownY = -0.25f;

    /// <summary>How far each ground blade slides to either side; blades 1 and 3 go this way first, 2 and 4 the other.</summary>
    public const float GroundBladeSlide = 0.275f;

    private const float GroundBladeSlideDelay = 0.5f;
    private const float GroundBladeSlideBackDelay = 0.75f;
    private const float GroundBladeSinkDelay = 1f;

    /// <summary>When the four blade sounds play, from the press.</summary>
    private static readonly float[] GroundBladeSoundTimes = [0.2f, 0.35f, 0.55f, 0.75f];

    internal void FireSpikeGround()
    {
        PlaySound(static s => s.spikeGround);
        Vibrate();
        Tween.MoveLocal(spike!, Axis.Y, SpikeUpY, StrikeSeconds).SetEase(Ease.EaseOutBounce).OnComplete(Spike_GroundFunc);
    }

    public void Spike_GroundFunc() => Tween.MoveLocal(spike!, Axis.Y, SpikeDownY, StrikeSeconds).SetEase(Ease.EaseOutBounce);

    /// <summary>The beams let go and the anvil drops.</summary>
    internal void FireMagnetAnvil()
    {
        PlaySound(static s => s.magnetEnvil);
        for (int i = 0; i < magicVertical.Count; i++) magicVertical[i].Stop();
        Tween.MoveLocal(anvil!, Axis.Y, AnvilLandedY, StrikeSeconds).SetEase(Ease.EaseOutBounce).OnComplete(MagnetAnvilFunc);
    }

    /// <summary>The beams come back on and lift the anvil up to the magnet again.</summary>
    public void MagnetAnvilFunc()
    {
        Vibrate();
        for (int i = 0; i < magicVertical.Count; i++) magicVertical[i].Play();
        Tween.MoveLocal(anvil!, Axis.Y, AnvilHeldY, StrikeSeconds).SetEase(Ease.EaseOutBounce);
    }

    /// <summary>
    /// Up, a slide to one side, back past the start to the other, and down. The slide back starts while the first
    /// slide still runs and is started after it, so it writes last each frame and the blades end at its targets.
    /// </summary>
    internal void FireRoundBlade()
    {
        foreach (float at in GroundBladeSoundTimes) StartRoutine(GroundBladeSoundEnum(at));
        SceneObject[] blades = [round_Blade1!, round_Blade2!, round_Blade3!, round_Blade4!];
        foreach (var blade in blades) Slide(blade, Axis.Y, GroundBladeUpY, 0f);
        for (int i = 0; i < blades.Length; i++) Slide(blades[i], Axis.X, SlideSide(i) * GroundBladeSlide, GroundBladeSlideDelay);
        foreach (var blade in blades) Slide(blade, Axis.Y, GroundBladeDownY, GroundBladeSinkDelay);
        for (int i = 0; i < blades.Length; i++) Slide(blades[i], Axis.X, -SlideSide(i) * GroundBladeSlide, GroundBladeSlideBackDelay);
    }

    /// <summary>+1 for blades 1 and 3, −1 for blades 2 and 4: the pairs slide in opposite senses.</summary>
    private static float SlideSide(int blade) => blade % 2 == 0 ? 1f : -1f;

    private static void Slide(SceneObject blade, Axis axis, float to, float delay) =>
        Tween.MoveLocal(blade, axis, to, StrikeSeconds).SetEase(Ease.EaseOutExpo).SetDelay(delay);
}

using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;

namespace Trapline.Traps;

/// <summary>
/// The striking traps that swing: the axe, the half wheels, the hammer, the pendulums (spike ball, swing blade,
/// spiked roller) and the clapper. Each strike is a tween program; most return in the strike's on-complete operation.
/// </summary>
public sealed partial class FireScripts
{
    /// <summary>Every strike and return of the striking traps takes this long, except the axe's swings.</summary>
    public const float StrikeSeconds = 0.5f;

    public const float AxeSwingSeconds = 0.25f;

    /// <summary>The hammer's impact effect comes on once the blow has passed this angle.</summary>
    public const float HammerImpactAngle = -80f;

    public const float PendulumAngle = 45f;

    public const float ClapSoundDelay = 0.15f;

    /// <summary>The second swoosh of a pendulum comes this long after its swing back starts.</summary>
    public const float SwingBackSoundDelay = 0.25f;

    internal void FireAxe()
    {
        PlaySound(static s => s.axe);
        Tween.RotateWorld(axeObj!, Axis.Z, -90f, AxeSwingSeconds).SetEase(Ease.EaseOutExpo).OnComplete(AxeBackFunc);
    }

    /// <summary>The axe's second swing: seen from −90 the nearest −180 lies on in the same sense, so it follows through.</summary>
    public void AxeBackFunc()
    {
        Vibrate();
        Tween.RotateWorld(axeObj!, Axis.Z, -180f, AxeSwingSeconds).SetEase(Ease.EaseOutExpo);
    }

    internal void FireHalfWheel()
    {
        PlaySound(static s => s.halfWheel);
        Vibrate();
        var first = half_Wheel1!;
        var second = half_Wheel2!;
        Tween.Value(first, 0f, 360f, StrikeSeconds).OnUpdate(v =>
        {
            first.WorldEulerAngles = new Vector3(v, 90f, 0f);
            second.WorldEulerAngles = new Vector3(-v, 90f, 0f);
        });
    }

    internal void FireHammer()
    {
        PlaySound(static s => s.hammer);
        var head = hammer!;
        var impact = hammerParticle!;
        Tween.Value(head, 0f, -90f, StrikeSeconds).SetEase(Ease.EaseOutBounce).OnUpdate(v =>
        {
            if (v < HammerImpactAngle) impact.SetActive(true);
            head.WorldEulerAngles = new Vector3(0f, 0f, v);
        }).OnComplete(HammerFunc);
    }

    public void HammerFunc()
    {
        Vibrate();
        RollZ(hammer!, -90f, 0f, Ease.EaseOutExpo);
    }

    internal void FireSpikeBall() => SwingOut(spike_Ball!, Spike_BallFunc);

    public void Spike_BallFunc() => SwingBack(spike_Ball!);

    internal void FireSpikeRoll() => SwingOut(spike_Roll!, Spike_RollFunc);

    public void Spike_RollFunc() => SwingBack(spike_Roll!);

    internal void FireClapSlam()
    {
        StartRoutine(Clap_SlamSoundEnum(ClapSoundDelay));
        Flap(clap_Left!, 0f, -90f, Ease.EaseOutBounce);
        Flap(clap_Right!, 0f, 90f, Ease.EaseOutBounce).OnComplete(Clap_SlamFunc);
    }

    /// <summary>Both halves swing back: the left one evenly, the right one fast at first.</summary>
    public void Clap_SlamFunc()
    {
        Vibrate();
        Flap(clap_Left!, -90f, 0f, Ease.Linear);
        Flap(clap_Right!, 90f, 0f, Ease.EaseOutExpo);
    }

    /// <summary>The first frame snaps the part to one side, whatever its angle before; it swings across to the other.</summary>
    private void SwingOut(SceneObject part, Action swingBack)
    {
        StartRoutine(SwooshSoundEnum(0f));
        Vibrate();
        RollZ(part, -PendulumAngle, PendulumAngle, Ease.EaseOutExpo).OnComplete(swingBack);
    }

    private void SwingBack(SceneObject part)
    {
        StartRoutine(SwooshSoundEnum(SwingBackSoundDelay));
        Vibrate();
        RollZ(part, PendulumAngle, -PendulumAngle, Ease.EaseInExpo);
    }

    /// <summary>Sets the part's world angles to (0, 0, v) as v runs, whatever they were.</summary>
    private static TweenHandle RollZ(SceneObject part, float from, float to, Ease ease) =>
        Tween.Value(part, from, to, StrikeSeconds).SetEase(ease).OnUpdate(v => part.WorldEulerAngles = new Vector3(0f, 0f, v));

    /// <summary>Sets a clapper half's local angles to (v, 90, 0) as v runs.</summary>
    private static TweenHandle Flap(SceneObject half, float from, float to, Ease ease) =>
        Tween.Value(half, from, to, StrikeSeconds).SetEase(ease).OnUpdate(v => half.LocalEulerAngles = new Vector3(v, 90f, 0f));
}

using System.Numerics;
using Trapline.Crowd;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.Timing;

namespace Trapline.Traps;

/// <summary>
/// The timed area traps: fan, flame thrower, shock tower, water jet and machine gun. Each plays its effects and
/// sound, turns its part, and starts a chain of routines that sweeps the crowd every 0.1 s; the chain itself is the
/// only count of the sweeps still to come.
/// </summary>
public sealed partial class FireScripts
{
    public const float SweepInterval = 0.1f;
    public const float AreaHalfWidth = 2f;
    public const float AreaHalfDepth = 0.4f;
    public const float HydroHalfDepth = 0.3f;
    public const int FanSweeps = 10;
    public const int FlameSweeps = 7;
    public const int HydroSweeps = 10;
    public const int GunSweeps = 5;

    private const float FanSpinSeconds = 0.5f;
    private const float EffectTimerDelay = 0.7f;
    private const float EffectTimerSeconds = 0.5f;
    private const float HandleTurn = 90f;
    private const float HandleSeconds = 0.5f;
    private const float HandleHold = 1f;
    private const float GunSpinSeconds = 1f;
    private const float GunSpinPerFrame = 25f;

    /// <summary>The routine families of the sweep chain; each hands over to a new routine of its own family.</summary>
    private enum SweepChain
    {
        Fan,
        FlameThrower,
        ShockyTower,
        Hydro,
        GunMachine,
    }

    internal void FireFan()
    {
        PlaySound(static s => s.fan);
        for (int i = 0; i < fanParticleList.Count; i++) fanParticleList[i].Play();
        SpinFan(0f, Ease.EaseInExpo);
        SpinFan(0.5f, Ease.Linear);
        SpinFan(1f, Ease.Linear);
        SpinFan(1f, Ease.EaseOutExpo).OnComplete(Fan_standFunc);
        StartRoutine(Fan_standEnum());
    }

    internal void FireFlameThrower()
    {
        PlaySound(static s => s.flameGun);
        PlayAll(FlameThrowerParticle1, FlameThrowerParticle2, FlameThrowerParticle3, FlameThrowerParticle4);
        StartEffectTimer(FlameThrowerFunc);
        StartRoutine(FlameThrowerEnum(FlameSweeps));
    }

    internal void FireShockyTower()
    {
        PlaySound(static s => s.shockyTower);
        PlayAll(Shocky_TowerParticle1, Shocky_TowerParticle2);
        StartEffectTimer(ShockyTowerFunc);
        StartRoutine(ShockyTowerEnum(FlameSweeps));
    }

    internal void FireHydro()
    {
        PlaySound(static s => s.hydroPush);
        PlayAll(hydroParticle1, hydroParticle2);
        TurnHandle(0f, HandleTurn, Ease.EaseOutExpo).OnComplete(HydroFunc);
        StartRoutine(HydroEnum());
    }

    internal void FireGunMachine()
    {
        gunMachineParticle!.SetActive(true);
        var pipes = gunMachinePipes!;
        // The value only times the spin: the pipes turn by a fixed step every frame it runs.
        Tween.Value(pipes, 0f, 90f, GunSpinSeconds)
            .OnUpdate(_ => pipes.Rotate(Vector3.UnitZ, GunSpinPerFrame))
            .OnComplete(GunMachine);
        StartRoutine(GunMachineEnum(GunSweeps));
    }

    public IEnumerator<Wait> Fan_standEnum()
    {
        yield return Wait.ForSeconds(SweepInterval);
        StartRoutine(Fan_standEnum2(FanSweeps));
    }

    public IEnumerator<Wait> HydroEnum()
    {
        yield return Wait.ForSeconds(SweepInterval);
        StartRoutine(HydroEnum2(HydroSweeps));
    }

    public IEnumerator<Wait> Fan_standEnum2(int Noval) => Sweeps(SweepChain.Fan, Noval);

    public IEnumerator<Wait> FlameThrowerEnum(int Noval) => Sweeps(SweepChain.FlameThrower, Noval);

    public IEnumerator<Wait> ShockyTowerEnum(int Noval) => Sweeps(SweepChain.ShockyTower, Noval);

    public IEnumerator<Wait> HydroEnum2(int Noval) => Sweeps(SweepChain.Hydro, Noval);

    public IEnumerator<Wait> GunMachineEnum(int Noval) => Sweeps(SweepChain.GunMachine, Noval);

    public void Fan_standFunc()
    {
        for (int i = 0; i < fanParticleList.Count; i++) fanParticleList[i].Stop();
    }

    public void FlameThrowerFunc() => StopAll(FlameThrowerParticle1, FlameThrowerParticle2, FlameThrowerParticle3, FlameThrowerParticle4);

    public void ShockyTowerFunc() => StopAll(Shocky_TowerParticle1, Shocky_TowerParticle2);

    /// <summary>The handle holds its quarter turn for a second, then winds back.</summary>
    public void HydroFunc() => TurnHandle(HandleTurn, 0f, Ease.Linear).SetDelay(HandleHold).OnComplete(HydroFunc2);

    public void HydroFunc2() => StopAll(hydroParticle1, hydroParticle2);

    /// <summary>Switches the muzzle fire off when the pipes stop.</summary>
    public void GunMachine() => gunMachineParticle!.SetActive(false);

    /// <summary>
    /// One link of a sweep chain: wait, then (while sweeps remain) sweep the kind's box and hand over to a new
    /// routine with one sweep fewer. The gun fires a burst at the start of every link, the last one included.
    /// </summary>
    private IEnumerator<Wait> Sweeps(SweepChain chain, int remaining)
    {
        if (chain == SweepChain.GunMachine) PlaySound(static s => s.machineGun);
        yield return Wait.ForSeconds(SweepInterval);
        if (remaining <= 0) yield break;
        CrowdSweep(SweepCentre(chain), AreaHalfWidth, SweepHalfDepth(chain), SweepRagdoll(chain));
        StartRoutine(NextLink(chain, remaining - 1));
    }

    private IEnumerator<Wait> NextLink(SweepChain chain, int remaining) => chain switch
    {
        SweepChain.Fan => Fan_standEnum2(remaining),
        SweepChain.FlameThrower => FlameThrowerEnum(remaining),
        SweepChain.ShockyTower => ShockyTowerEnum(remaining),
        SweepChain.Hydro => HydroEnum2(remaining),
        _ => GunMachineEnum(remaining),
    };

    /// <summary>Around the trap itself, except the gun's: across the whole course (x = 0) on its line of fire.</summary>
    private Vector3 SweepCentre(SweepChain chain) =>
        chain == SweepChain.GunMachine ? new Vector3(0f, 0f, gunMachinePipes!.WorldPosition.Z) : Node.WorldPosition;

    private static float SweepHalfDepth(SweepChain chain) => chain == SweepChain.Hydro ? HydroHalfDepth : AreaHalfDepth;

    private static RagdollKind SweepRagdoll(SweepChain chain) => chain switch
    {
        SweepChain.FlameThrower => RagdollKind.FlameThrower,
        SweepChain.ShockyTower => RagdollKind.ShockyTower,
        _ => RagdollKind.Fan,
    };

    /// <summary>One of the fan's half-second turns, setting the rotor's angle about its axis as it goes.</summary>
    private TweenHandle SpinFan(float delay, Ease ease)
    {
        var rotor = fan!;
        return Tween.Value(rotor, 0f, 360f, FanSpinSeconds).SetDelay(delay).SetEase(ease)
            .OnUpdate(v => rotor.LocalEulerAngles = new Vector3(0f, v, 0f));
    }

    private TweenHandle TurnHandle(float from, float to, Ease ease)
    {
        var handle = hydro_Handle!;
        return Tween.Value(handle, from, to, HandleSeconds).SetEase(ease)
            .OnUpdate(v => handle.LocalEulerAngles = new Vector3(0f, v, 0f));
    }

    private static void PlayAll(params ReadOnlySpan<ParticleSystem?> effects)
    {
        foreach (var effect in effects) effect!.Play();
    }

    private static void StopAll(params ReadOnlySpan<ParticleSystem?> effects)
    {
        foreach (var effect in effects) effect!.Stop();
    }

    /// <summary>A value tween that changes nothing: it only times the switch-off of the flames and sparks (1.2 s).</summary>
    private void StartEffectTimer(Action switchOff) =>
        Tween.Value(Node, 0f, 360f, EffectTimerSeconds).SetDelay(EffectTimerDelay).SetEase(Ease.EaseOutExpo)
            .OnUpdate(static _ => { }).OnComplete(switchOff);
}

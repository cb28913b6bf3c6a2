using Trapline.Engine.Physics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;

namespace Trapline.Traps;

/// <summary>
/// The trap controller on the root of every trap prop. The root's name picks the kind; the fields are the prop's
/// parts, and each kind uses only its own. Firing only starts tweens and routines: the motions live in the partial
/// files by family (Striking, Area, Projectiles), the shared crowd sweep and delayed sounds in FireScripts.Shared.cs.
/// </summary>
public sealed partial class FireScripts : Component
{
    public SceneObject? axeObj;
    public SceneObject? air_Bomb;
    public SceneObject? air_BombParticle;
    public SceneObject? air_Rope;
    public SceneObject? half_Wheel1;
    public SceneObject? half_Wheel2;
    public SceneObject? hammer;
    public SceneObject? hammerParticle;
    public SceneObject? spike_Ball;
    public SceneObject? spike_Smash;
    public SceneObject? spike_box_stand_Mid;
    public SceneObject? spike_Roll;
    public SceneObject? round_Blade1;
    public SceneObject? round_Blade2;
    public SceneObject? round_Blade3;
    public SceneObject? round_Blade4;
    public SceneObject? fan;
    public SceneObject? hydro_Handle;
    public SceneObject? clap_Left;
    public SceneObject? clap_Right;
    public SceneObject? guillotine_blade;
    public SceneObject? guillotine_rope;
    public SceneObject? punch_hand;
    public SceneObject? punch_handSpring;
    public SceneObject? spike;
    public SceneObject? anvil;
    public SceneObject? gunMachinePipes;
    public SceneObject? gunMachineParticle;
    public SceneObject? spring_top;
    public SceneObject? spring;
    public SceneObject? miniBombFall;
    public SceneObject? cannonNozle;
    public SceneObject? cannonShootParticle;
    public SceneObject? mortarShootParticle;
    public SceneObject? cannonBallParticle;
    public List<ParticleSystem> magicVertical = [];
    public ParticleSystem? FlameThrowerParticle1;
    public ParticleSystem? FlameThrowerParticle2;
    public ParticleSystem? FlameThrowerParticle3;
    public ParticleSystem? FlameThrowerParticle4;
    public ParticleSystem? hydroParticle1;
    public ParticleSystem? hydroParticle2;
    public ParticleSystem? Shocky_TowerParticle1;
    public ParticleSystem? Shocky_TowerParticle2;
    public List<ParticleSystem> fanParticleList = [];
    public RigidBody? barrelRigi;
    public RigidBody? cannonBallRigi;
    public RigidBody? mortarBallRigi;

    /// <summary>Fires this prop's trap once, by the name of its node. A name outside the catalogue does nothing.</summary>
    public void FireFunc()
    {
        switch (Node.Name)
        {
            case TrapKinds.Axe: FireAxe(); break;
            case TrapKinds.AirBomb: FireAirBomb(); break;
            case TrapKinds.Barrel: FireBarrel(); break;
            case TrapKinds.HalfWheel: FireHalfWheel(); break;
            case TrapKinds.Hammer: FireHammer(); break;
            case TrapKinds.SpikeBall or TrapKinds.SwingBlade: FireSpikeBall(); break;
            case TrapKinds.SpikeSmash: FireSpikeSmash(); break;
            case TrapKinds.SpikeRoll: FireSpikeRoll(); break;
            case TrapKinds.RoundBlade: FireRoundBlade(); break;
            case TrapKinds.FanStand: FireFan(); break;
            case TrapKinds.FlameThrower: FireFlameThrower(); break;
            case TrapKinds.ShockyTower: FireShockyTower(); break;
            case TrapKinds.HydroPush: FireHydro(); break;
            case TrapKinds.ClapSlam: FireClapSlam(); break;
            case TrapKinds.Guillotine: FireGuillotine(); break;
            case TrapKinds.PunchHand: FirePunchHand(); break;
            case TrapKinds.SpringTrap: FireSpringTrap(); break;
            case TrapKinds.MiniBombFall: FireMiniBombFall(); break;
            case TrapKinds.SpikeGround: FireSpikeGround(); break;
            case TrapKinds.MagnetAnvil: FireMagnetAnvil(); break;
            case TrapKinds.GunMachine: FireGunMachine(); break;
            case TrapKinds.Cannon: FireCannon(); break;
            case TrapKinds.Mortar: FireMortar(); break;
        }
    }

    // Each motion is written in the partial file of its family.
    partial void FireAxe();
    partial void FireAirBomb();
    partial void FireBarrel();
    partial void FireHalfWheel();
    partial void FireHammer();
    partial void FireSpikeBall();
    partial void FireSpikeSmash();
    partial void FireSpikeRoll();
    partial void FireRoundBlade();
    partial void FireFan();
    partial void FireFlameThrower();
    partial void FireShockyTower();
    partial void FireHydro();
    partial void FireClapSlam();
    partial void FireGuillotine();
    partial void FirePunchHand();
    partial void FireSpringTrap();
    partial void FireMiniBombFall();
    partial void FireSpikeGround();
    partial void FireMagnetAnvil();
    partial void FireGunMachine();
    partial void FireCannon();
    partial void FireMortar();
}

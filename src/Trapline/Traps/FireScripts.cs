using Trapline.Engine.Physics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;

namespace Trapline.Traps;

/// <summary>
/// The trap controller on the root of every trap prop. The root's name picks the kind; the fields are the prop's
/// parts, and each kind uses only its own. Firing only starts tweens and routines: the motions live in the partial
/// files by family (Striking, Area, Projectiles), the shared crowd sweep and delayed sounds in FireScripts.Shared.cs;
/// <see cref="TrapCatalogue"/> says which motion each kind runs.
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
    public void FireFunc() => TrapCatalogue.Find(Node.Name)?.Motion?.Invoke(this);
}

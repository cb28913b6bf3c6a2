using Trapline.Engine.Audio;
using Trapline.Engine.SceneGraph;
using Trapline.Services;

namespace Trapline.Content.Sounds;

/// <summary>
/// Puts the sound manager in the start-up scene with its 26 templates. The templates belong to no scene, so they
/// never play by themselves; the manager's node survives scene loads (it marks itself when created).
/// </summary>
public static class SoundManagerBuilder
{
    public const string NodeName = "SoundManager";
    public const string KillChimeTemplateName = "Dia";

    public static SoundManager Build(Scene scene, SoundLibrary sounds)
    {
        var manager = scene.CreateRoot(NodeName).AddComponent<SoundManager>();
        manager.airbomb = Template(sounds, SoundRecipes.Airbomb);
        manager.axe = Template(sounds, SoundRecipes.Axe);
        manager.barrel = Template(sounds, SoundRecipes.Barrel);
        manager.cannon = Template(sounds, SoundRecipes.Cannon);
        manager.clapSlam = Template(sounds, SoundRecipes.ClapSlam);
        manager.fan = Template(sounds, SoundRecipes.Fan);
        manager.flameGun = Template(sounds, SoundRecipes.FlameGun);
        manager.fourblade = Template(sounds, SoundRecipes.Fourblade);
        manager.goilantion = Template(sounds, SoundRecipes.Goilantion);
        manager.halfWheel = Template(sounds, SoundRecipes.HalfWheel);
        manager.hammer = Template(sounds, SoundRecipes.Hammer);
        manager.hydroPush = Template(sounds, SoundRecipes.HydroPush);
        manager.levelCompleted = Template(sounds, SoundRecipes.LevelCompleted);
        manager.levelFailed = Template(sounds, SoundRecipes.LevelFailed);
        manager.machineGun = Template(sounds, SoundRecipes.MachineGun);
        manager.magnetEnvil = Template(sounds, SoundRecipes.MagnetEnvil);
        manager.MiniBombs = Template(sounds, SoundRecipes.MiniBombs);
        manager.shockyTower = Template(sounds, SoundRecipes.ShockyTower);
        manager.spikeBall = Template(sounds, SoundRecipes.SpikeBall);
        manager.spikeGround = Template(sounds, SoundRecipes.SpikeGround);
        manager.spikeRoll = Template(sounds, SoundRecipes.SpikeRoll);
        manager.swingBlade = Template(sounds, SoundRecipes.SwingBlade);
        manager.handPunch = Template(sounds, SoundRecipes.HandPunch);
        manager.groundBlade = Template(sounds, SoundRecipes.GroundBlade);
        manager.swoosh = Template(sounds, SoundRecipes.Swoosh);
        manager.dia = Template(sounds, SoundRecipes.Dia);
        return manager;
    }

    /// <summary>A detached template node named after its field with a capital ("dia" gives "Dia").</summary>
    private static SceneObject Template(SoundLibrary sounds, string name)
    {
        var recipe = SoundRecipes.Effects.First(r => r.Name == name);
        var node = new SceneObject(char.ToUpperInvariant(name[0]) + name[1..]);
        var source = node.AddComponent<AudioSource>();
        source.Clip = sounds[name];
        source.Volume = recipe.Volume;
        return node;
    }
}

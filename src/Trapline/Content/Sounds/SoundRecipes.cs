/*
 * Lists the sound effects as a name, a function that renders the track, and a playback volume.
 * SoundManagerBuilder walks the list, uses the name both to find a SoundManager field by
 * reflection and to look up the clip, and throws if a recipe has no field or a template field has
 * no recipe. A new sound therefore needs a recipe here and a matching field there.
 */
namespace Trapline.Content.Sounds;

/// <summary>
/// The recipes of every sound effect, in the sound manager's field order. Each one stacks a few layers of the
/// synth toolkit; the shared gestures (booms, clangs, whooshes, thuds, blade rings) live in one place.
/// </summary>
public static partial class SoundRecipes
{
    /// <summary>
    /// These strings must equal the SoundManager field names exactly, including case, because
    /// GetField is case-sensitive.
    /// </summary>
    public const string Airbomb = "airbomb";
    public const string Axe = "axe";
    public const string Barrel = "barrel";
    public const string Cannon = "cannon";
    public const string ClapSlam = "clapSlam";
    public const string Fan = "fan";
    public const string FlameGun = "flameGun";
    public const string Fourblade = "fourblade";
    public const string Goilantion = "goilantion";
    public const string HalfWheel = "halfWheel";
    public const string Hammer = "hammer";
    public const string HydroPush = "hydroPush";
    public const string LevelCompleted = "levelCompleted";
    public const string LevelFailed = "levelFailed";
    public const string MachineGun = "machineGun";
    public const string MagnetEnvil = "magnetEnvil";
    /// <summary>
    /// Starts with a capital, unlike its neighbours; lowering it would break the field lookup.
    /// </summary>
    public const string MiniBombs = "MiniBombs";
    public const string ShockyTower = "shockyTower";
    public const string SpikeBall = "spikeBall";
    public const string SpikeGround = "spikeGround";
    public const string SpikeRoll = "spikeRoll";
    public const string SwingBlade = "swingBlade";
    public const string HandPunch = "handPunch";
    public const string GroundBlade = "groundBlade";
    public const string Swoosh = "swoosh";
    public const string Dia = "dia";

    /// <summary>
    /// Holds the Make methods as delegates, so building the list renders nothing. It also keeps the
    /// note arrays from being read during static initialisation, whose order across declarations of
    /// a partial class is undefined. An omitted volume means 1.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> Effects { get; } =
    [
        new(Airbomb, MakeAirbomb),
        new(Axe, MakeAxe),
        new(Barrel, MakeBarrel),
        new(Cannon, MakeCannon),
        new(ClapSlam, MakeClapSlam),
        new(Fan, MakeFan, 0.8f),
        new(FlameGun, MakeFlameGun, 0.85f),
        new(Fourblade, MakeFourblade),
        new(Goilantion, MakeGoilantion),
        new(HalfWheel, MakeHalfWheel),
        new(Hammer, MakeHammer),
        new(HydroPush, MakeHydroPush, 0.85f),
        new(LevelCompleted, MakeLevelCompleted),
        new(LevelFailed, MakeLevelFailed),
        new(MachineGun, MakeMachineGun, 0.6f),
        new(MagnetEnvil, MakeMagnetEnvil),
        new(MiniBombs, MakeMiniBombs, 0.9f),
        new(ShockyTower, MakeShockyTower, 0.8f),
        new(SpikeBall, MakeSpikeBall),
        new(SpikeGround, MakeSpikeGround),
        new(SpikeRoll, MakeSpikeRoll),
        new(SwingBlade, MakeSwingBlade),
        new(HandPunch, MakeHandPunch),
        new(GroundBlade, MakeGroundBlade, 0.7f),
        new(Swoosh, MakeSwoosh, 0.9f),
        new(Dia, MakeDia),
    ];
}

/*
 * Holds the table of trap kinds and turns a kind's name into its record, its unlock position or a
 * freshly built prop. The name joins the two ends: BuildProp stamps it on the prop it builds, and
 * FireScripts.FireFunc later passes its node's name to Find and invokes that record's Motion on
 * itself. Lookups go through a dictionary from name to list index, filled once when the class is
 * initialised and not rebuilt afterwards. So a record's place in the list is its order, and a name
 * has to match letter for letter wherever it is used.
 */
using Trapline.Content;
using Trapline.Content.Art.TrapIcons;
using Trapline.Content.Sounds;
using Trapline.Content.Traps;
using Trapline.Content.Traps.Area;
using Trapline.Content.Traps.Projectiles;
using Trapline.Content.Traps.Striking;
using Trapline.Engine.SceneGraph;

namespace Trapline.Traps;

/// <summary>
/// The trap kinds, in unlock order: the only list of them. The dispatch, the progress keys, the gallery's icons and
/// sprites, the props a course is built from and the tests all read it. A new kind is one record here plus its
/// prop and motion; <see cref="TrapCatalogueCheck"/> names whatever it still lacks.
/// </summary>
public static class TrapCatalogue
{
    /// <summary>The name of a course stretch that has no trap, and of its node.</summary>
    public const string EmptyProps = "EmptyProps";

    /// <summary>
    /// A record's index here is what OrderOf returns, so inserting a kind in the middle moves every
    /// later one up by one. The number after the name is separate from that position: Spike_Ball
    /// carries 8 but stands at index 5. Motions take the controller as an argument, so one record
    /// serves every prop of its kind. Two kinds may share a motion: Swing_blade runs FireSpikeBall,
    /// so its prop has to fill spike_Ball as well. This property must stay above Orders, because
    /// static initialisers run in textual order and IndexByName would otherwise find All still
    /// null.
    /// </summary>
    public static IReadOnlyList<TrapRecord> All { get; } =
    [
        new("Axe", 1, TrapFamily.Striking)
        {
            // Builders of the striking kinds take a PropKit and are wrapped by Kit to fit the type
            // of Prop; the area and projectile builders already take the GameContent and are
            // assigned directly. Either way only a delegate is stored, so initialising the table
            // builds no prop. Parts lists the controller fields the motion relies on, here axeObj,
            // which FireAxe and its follow-up AxeBackFunc both turn. The nameof form makes a
            // renamed field a compile error here instead of a stale string.
            Prop = Kit(AxeProp.Build),
            Motion = static t => t.FireAxe(),
            Icon = new("#4F8DFF", TrapIconRecipes.Axe),
            Sounds = [SoundRecipes.Axe],
            Parts = [nameof(FireScripts.axeObj)],
        },
        new("Air_Bomb", 2, TrapFamily.Projectile)
        {
            Prop = AirBombProp.Build,
            Motion = static t => t.FireAirBomb(),
            Icon = new("#FF9F43", TrapIconRecipes.AirBomb),
            Sounds = [SoundRecipes.Airbomb],
            Parts = [nameof(FireScripts.air_Bomb), nameof(FireScripts.air_BombParticle), nameof(FireScripts.air_Rope)],
        },
        new("Barrel", 3, TrapFamily.Projectile)
        {
            Prop = BarrelProp.Build,
            Motion = static t => t.FireBarrel(),
            Icon = new("#3FC97A", TrapIconRecipes.Barrel),
            Sounds = [SoundRecipes.Barrel],
            Parts = [nameof(FireScripts.barrelRigi)],
        },
        new("Half_Wheel", 4, TrapFamily.Striking)
        {
            Title = "HALF WHEELS",
            Prop = Kit(HalfWheelProp.Build),
            Motion = static t => t.FireHalfWheel(),
            Icon = new("#B46BFF", TrapIconRecipes.HalfWheel),
            Sounds = [SoundRecipes.HalfWheel],
            Parts = [nameof(FireScripts.half_Wheel1), nameof(FireScripts.half_Wheel2)],
        },
        new("Hammer", 5, TrapFamily.Striking)
        {
            Prop = Kit(HammerProp.Build),
            Motion = static t => t.FireHammer(),
            Icon = new("#FF6F91", TrapIconRecipes.Hammer),
            Sounds = [SoundRecipes.Hammer],
            Parts = [nameof(FireScripts.hammer), nameof(FireScripts.hammerParticle)],
        },
        new("Spike_Ball", 8, TrapFamily.Striking)
        {
            Prop = Kit(SpikeBallProp.Build),
            Motion = static t => t.FireSpikeBall(),
            Icon = new("#2EC4D6", TrapIconRecipes.SpikeBall),
            Sounds = [SoundRecipes.Swoosh],
            Parts = [nameof(FireScripts.spike_Ball)],
        },
        new("Swing_blade", 11, TrapFamily.Striking)
        {
            Prop = Kit(SwingBladeProp.Build),
            Motion = static t => t.FireSpikeBall(),
            Icon = new("#FFB938", TrapIconRecipes.SwingBlade),
            Sounds = [SoundRecipes.Swoosh],
            Parts = [nameof(FireScripts.spike_Ball)],
        },
        new("Spike_Smash", 14, TrapFamily.Striking)
        {
            Title = "SPIKE SMASHER",
            Prop = Kit(SpikeSmashProp.Build),
            Motion = static t => t.FireSpikeSmash(),
            Icon = new("#7C83FF", TrapIconRecipes.SpikeSmash),
            Sounds = [SoundRecipes.SpikeGround],
            Parts = [nameof(FireScripts.spike_Smash), nameof(FireScripts.spike_box_stand_Mid)],
        },
        new("Spike_Roll", 17, TrapFamily.Striking)
        {
            Title = "SPIKE ROLLER",
            Prop = Kit(SpikeRollProp.Build),
            Motion = static t => t.FireSpikeRoll(),
            Icon = new("#FF7A59", TrapIconRecipes.SpikeRoll),
            Sounds = [SoundRecipes.Swoosh],
            Parts = [nameof(FireScripts.spike_Roll)],
        },
        new("Round_Blade", 20, TrapFamily.Striking)
        {
            Title = "GROUND BLADES",
            Prop = Kit(RoundBladeProp.Build),
            Motion = static t => t.FireRoundBlade(),
            Icon = new("#45C46B", TrapIconRecipes.RoundBlade),
            Sounds = [SoundRecipes.GroundBlade],
            Parts = [nameof(FireScripts.round_Blade1), nameof(FireScripts.round_Blade2), nameof(FireScripts.round_Blade3), nameof(FireScripts.round_Blade4)],
        },
        new("Fan_stand", 23, TrapFamily.Area)
        {
            Title = "FAN",
            Prop = FanStandProp.Build,
            Motion = static t => t.FireFan(),
            Icon = new("#5AB8FF", TrapIconRecipes.FanStand),
            Sounds = [SoundRecipes.Fan],
            Parts = [nameof(FireScripts.fan), nameof(FireScripts.fanParticleList)],
        },
        new("FlameThrower", 26, TrapFamily.Area)
        {
            Title = "FLAME THROWER",
            Prop = FlameThrowerProp.Build,
            Motion = static t => t.FireFlameThrower(),
            Icon = new("#6F5BFF", TrapIconRecipes.FlameThrower),
            Sounds = [SoundRecipes.FlameGun],
            Parts = [nameof(FireScripts.FlameThrowerParticle1), nameof(FireScripts.FlameThrowerParticle2), nameof(FireScripts.FlameThrowerParticle3), nameof(FireScripts.FlameThrowerParticle4)],
        },
        new("Shocky_Tower", 30, TrapFamily.Area)
        {
            Title = "SHOCK TOWER",
            Prop = ShockyTowerProp.Build,
            Motion = static t => t.FireShockyTower(),
            Icon = new("#283C8C", TrapIconRecipes.ShockyTower),
            Sounds = [SoundRecipes.ShockyTower],
            Parts = [nameof(FireScripts.Shocky_TowerParticle1), nameof(FireScripts.Shocky_TowerParticle2)],
        },
        new("Hydro_Push", 34, TrapFamily.Area)
        {
            Title = "WATER JET",
            Prop = HydroPushProp.Build,
            Motion = static t => t.FireHydro(),
            Icon = new("#FFA84A", TrapIconRecipes.HydroPush),
            Sounds = [SoundRecipes.HydroPush],
            Parts = [nameof(FireScripts.hydro_Handle), nameof(FireScripts.hydroParticle1), nameof(FireScripts.hydroParticle2)],
        },
        new("Clap_Slam", 38, TrapFamily.Striking)
        {
            Title = "CLAPPER",
            Prop = Kit(ClapSlamProp.Build),
            Motion = static t => t.FireClapSlam(),
            Icon = new("#E05FD0", TrapIconRecipes.ClapSlam),
            Sounds = [SoundRecipes.ClapSlam],
            Parts = [nameof(FireScripts.clap_Left), nameof(FireScripts.clap_Right)],
        },
        new("Guillotine", 42, TrapFamily.Striking)
        {
            Prop = Kit(GuillotineProp.Build),
            Motion = static t => t.FireGuillotine(),
            Icon = new("#3DBFA8", TrapIconRecipes.Guillotine),
            Sounds = [SoundRecipes.Goilantion],
            Parts = [nameof(FireScripts.guillotine_blade), nameof(FireScripts.guillotine_rope)],
        },
        new("Punch_Hand", 46, TrapFamily.Striking)
        {
            Prop = Kit(PunchHandProp.Build),
            Motion = static t => t.FirePunchHand(),
            Icon = new("#4C9AFF", TrapIconRecipes.PunchHand),
            Sounds = [SoundRecipes.HandPunch],
            Parts = [nameof(FireScripts.punch_hand), nameof(FireScripts.punch_handSpring)],
        },
        new("Spring_trap", 50, TrapFamily.Striking)
        {
            Title = "SPRING",
            Prop = Kit(SpringTrapProp.Build),
            Motion = static t => t.FireSpringTrap(),
            Icon = new("#FF8A5C", TrapIconRecipes.SpringTrap),
            Sounds = [SoundRecipes.HandPunch],
            Parts = [nameof(FireScripts.spring_top), nameof(FireScripts.spring)],
        },
        new("Mini_Bomb_Fall", 54, TrapFamily.Projectile)
        {
            Title = "MINI BOMBS",
            Prop = MiniBombFallProp.Build,
            Motion = static t => t.FireMiniBombFall(),
            Icon = new("#9CD43F", TrapIconRecipes.MiniBombFall),
            Sounds = [],
            Parts = [nameof(FireScripts.miniBombFall)],
        },
        new("Spike_Ground", 58, TrapFamily.Striking)
        {
            Title = "GROUND SPIKES",
            Prop = Kit(SpikeGroundProp.Build),
            Motion = static t => t.FireSpikeGround(),
            Icon = new("#A36BFF", TrapIconRecipes.SpikeGround),
            Sounds = [SoundRecipes.SpikeGround],
            Parts = [nameof(FireScripts.spike)],
        },
        new("MagnetAnvil", 62, TrapFamily.Striking)
        {
            Title = "MAGNET ANVIL",
            Prop = Kit(MagnetAnvilProp.Build),
            Motion = static t => t.FireMagnetAnvil(),
            Icon = new("#27B5E8", TrapIconRecipes.MagnetAnvil),
            Sounds = [SoundRecipes.MagnetEnvil],
            Parts = [nameof(FireScripts.anvil), nameof(FireScripts.magicVertical)],
        },
        new("Gun_machine", 66, TrapFamily.Area)
        {
            Title = "MACHINE GUN",
            Prop = GunMachineProp.Build,
            Motion = static t => t.FireGunMachine(),
            Icon = new("#F2605E", TrapIconRecipes.GunMachine),
            Sounds = [SoundRecipes.MachineGun],
            Parts = [nameof(FireScripts.gunMachinePipes), nameof(FireScripts.gunMachineParticle)],
        },
        new("Cannon", 70, TrapFamily.Projectile)
        {
            Prop = CannonProp.Build,
            Motion = static t => t.FireCannon(),
            Icon = new("#5FC9F8", TrapIconRecipes.Cannon),
            Sounds = [SoundRecipes.Cannon],
            Parts = [nameof(FireScripts.cannonNozle), nameof(FireScripts.cannonShootParticle), nameof(FireScripts.cannonBallParticle), nameof(FireScripts.cannonBallRigi)],
        },
        new("Mortar", 74, TrapFamily.Projectile)
        {
            Prop = MortarProp.Build,
            Motion = static t => t.FireMortar(),
            Icon = new("#8E7CF5", TrapIconRecipes.Mortar),
            Sounds = [],
            Parts = [nameof(FireScripts.mortarShootParticle), nameof(FireScripts.mortarBallRigi)],
        },
    ];

    // Built once: firing looks its kind up by the node's name without allocating. A name listed twice keeps its
    // first record, as a walk down the table would, and the catalogue's check names the second.
    private static readonly Dictionary<string, int> Orders = IndexByName();

    /// <summary>
    /// Taken from the list, so it follows the table without upkeep; valid positions run from 0 to
    /// Count - 1. It counts records rather than distinct names, so a name listed twice counts twice
    /// although the dictionary holds it once.
    /// </summary>
    public static int Count => All.Count;

    /// <summary>The record named exactly <paramref name="name"/>, letter case included, or null.</summary>
    public static TrapRecord? Find(string name) => Orders.TryGetValue(name, out int order) ? All[order] : null;

    /// <summary>The record named <paramref name="name"/>; a name outside the catalogue is a fault of the caller.</summary>
    public static TrapRecord Named(string name) =>
        Find(name) ?? throw new ArgumentException($"\"{name}\" is not one of the {Count} trap names", nameof(name));

    /// <summary>The unlock position of <paramref name="name"/>, counted from 0, or -1 outside the catalogue.</summary>
    public static int OrderOf(string name) => Orders.TryGetValue(name, out int order) ? order : -1;

    /// <summary>A new prop of the kind named exactly as the kind, or null for a kind without a prop (or no kind).</summary>
    public static SceneObject? BuildProp(string name, GameContent content)
    {
        // One pattern covers both ways to fail: an unknown name makes Find return null, and a
        // known kind may have a null Prop. Past this line build is a usable delegate. A null name
        // does not reach the null return, because the dictionary lookup throws on a null key.
        if (Find(name)?.Prop is not { } build) return null;
        var prop = build(content);
        // Replaces whatever name the builder gave the root. FireFunc finds its motion by node name
        // alone, so a prop left with another name, or renamed later, would do nothing when fired
        // and raise no error. With "Swing_blade" set here, Find reaches index 6 and the press runs
        // FireSpikeBall.
        prop.Name = name;
        return prop;
    }

    /// <summary>
    /// Stores positions instead of records so that one dictionary answers both questions: OrderOf
    /// returns the number itself, and Find uses it to index All. It runs inside the class's static
    /// initialisation, so an exception thrown here would surface as a TypeInitializationException
    /// at the first use of the catalogue and at every later one.
    /// </summary>
    private static Dictionary<string, int> IndexByName()
    {
        // Ordinal comparison matches character by character, whatever the machine's culture. The
        // names do not share one capitalisation style, so this matters: "Swing_blade" and
        // "Spring_trap" are found, while "Swing_Blade" and "Spring_Trap" are not.
        var orders = new Dictionary<string, int>(StringComparer.Ordinal);
        // TryAdd leaves an existing entry alone, which is what keeps the first of two equal names.
        // If a second "Axe" were appended at index 24, "Axe" would still map to 0. Assigning
        // through the indexer would let 24 win, and Add would throw and make the whole class
        // unusable over one duplicate.
        for (int order = 0; order < All.Count; order++) orders.TryAdd(All[order].Name, order);
        return orders;
    }

    /// <summary>
    /// Adapts a builder that wants a PropKit to the signature Prop expects. The kit is created
    /// inside the returned lambda, since the content is only known when a prop is requested; each
    /// build therefore gets its own PropKit, and none is shared between props.
    /// </summary>
    private static Func<GameContent, SceneObject> Kit(Func<PropKit, SceneObject> build) => content => build(new PropKit(content));
}

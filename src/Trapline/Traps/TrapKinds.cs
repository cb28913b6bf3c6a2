namespace Trapline.Traps;

/// <summary>The 24 trap names: a prop's node name selects its kind, compared exactly, letter case included.</summary>
public static class TrapKinds
{
    public const string Axe = "Axe";
    public const string AirBomb = "Air_Bomb";
    public const string Barrel = "Barrel";
    public const string HalfWheel = "Half_Wheel";
    public const string Hammer = "Hammer";
    public const string SpikeBall = "Spike_Ball";
    public const string SwingBlade = "Swing_blade";
    public const string SpikeSmash = "Spike_Smash";
    public const string SpikeRoll = "Spike_Roll";
    public const string RoundBlade = "Round_Blade";
    public const string FanStand = "Fan_stand";
    public const string FlameThrower = "FlameThrower";
    public const string ShockyTower = "Shocky_Tower";
    public const string HydroPush = "Hydro_Push";
    public const string ClapSlam = "Clap_Slam";
    public const string Guillotine = "Guillotine";
    public const string PunchHand = "Punch_Hand";
    public const string SpringTrap = "Spring_trap";
    public const string MiniBombFall = "Mini_Bomb_Fall";
    public const string SpikeGround = "Spike_Ground";
    public const string MagnetAnvil = "MagnetAnvil";
    public const string GunMachine = "Gun_machine";
    public const string Cannon = "Cannon";
    public const string Mortar = "Mortar";

    /// <summary>A stretch without a trap.</summary>
    public const string EmptyProps = "EmptyProps";

    /// <summary>The tag of every prop part that kills a runner on contact.</summary>
    public const string LethalTag = "OtherProps";
}

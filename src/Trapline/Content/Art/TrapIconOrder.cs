namespace Trapline.Content.Art;

/// <summary>The trap behind each of the 24 unlock positions, in unlock order; the gallery, the new-trap screen and the icons share it.</summary>
public static class TrapIconOrder
{
    public static readonly IReadOnlyList<string> Names =
    [
        "Axe", "Air_Bomb", "Barrel", "Half_Wheel", "Hammer", "Spike_Ball", "Swing_blade", "Spike_Smash",
        "Spike_Roll", "Round_Blade", "Fan_stand", "FlameThrower", "Shocky_Tower", "Hydro_Push", "Clap_Slam", "Guillotine",
        "Punch_Hand", "Spring_trap", "Mini_Bomb_Fall", "Spike_Ground", "MagnetAnvil", "Gun_machine", "Cannon", "Mortar",
    ];
}

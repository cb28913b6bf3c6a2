namespace Trapline.Crowd;

/// <summary>What killed a runner, as far as its ragdoll shows it.</summary>
public enum RagdollKind
{
    /// <summary>A bomb or a lethal prop: the kick only.</summary>
    Plain,

    /// <summary>Fan, water jet or machine gun: the kick, then a drift along +x.</summary>
    Fan,

    /// <summary>Flame thrower, air bomb or mortar: the kick, burning.</summary>
    FlameThrower,

    /// <summary>Shock tower: the kick, sparking.</summary>
    ShockyTower,
}

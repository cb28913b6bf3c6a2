namespace Trapline.Traps;

/// <summary>How a kind kills, which is also the partial file of <see cref="FireScripts"/> its motion is written in.</summary>
public enum TrapFamily
{
    /// <summary>Moving parts tagged "OtherProps" swing, drop or pop through the crowd and settle again.</summary>
    Striking,

    /// <summary>Effects run while timed sweeps kill every runner inside a box around the trap.</summary>
    Area,

    /// <summary>Something is released (a barrel, bombs, a ball, a shell) that kills where it lands.</summary>
    Projectile,
}

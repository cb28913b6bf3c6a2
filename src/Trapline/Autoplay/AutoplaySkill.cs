namespace Trapline.Autoplay;

/// <summary>How well the autoplayer plays: the names the command line and the balance report use, in lower case.</summary>
public enum AutoplaySkill
{
    /// <summary>Every trap at its best moment.</summary>
    Well,

    /// <summary>Each press up to <see cref="PressPlan.CasualSpread"/> seconds either side of the best moment.</summary>
    Casual,

    /// <summary>
    /// Presses the moment the button shows, while the crowd is still a whole stretch short of the trap, or, with an even
    /// seed, never presses at all.
    /// </summary>
    Careless,
}

namespace Trapline.Screens;

/// <summary>The kinds of <see cref="BackAction"/>.</summary>
public enum BackActionKind
{
    None,
    Resume,
    OpenPause,
    Press,
}

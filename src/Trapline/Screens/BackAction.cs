namespace Trapline.Screens;

/// <summary>What a back key does on the screens shown: nothing, close the pause panel, open it, or press a button.</summary>
public readonly record struct BackAction(BackActionKind Kind, string? ButtonName = null)
{
    public static readonly BackAction None = new(BackActionKind.None);
    public static readonly BackAction Resume = new(BackActionKind.Resume);
    public static readonly BackAction OpenPause = new(BackActionKind.OpenPause);

    public static BackAction Press(string buttonName) => new(BackActionKind.Press, buttonName);

    public override string ToString() => Kind == BackActionKind.Press ? $"press {ButtonName}" : Kind.ToString();
}

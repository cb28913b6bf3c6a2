namespace Trapline.Autoplay;

/// <summary>The node names of the buttons the autoplayer presses, as a player reaches them.</summary>
public static class ButtonNames
{
    public const string Play = "MM_PlayBtn";
    public const string NewTrapGreat = "NTU_GreatBtn";
    public const string Action = "GP_ActiveBtn";
    public const string NextLevel = "LS_NextLevelBtn";
    public const string Retry = "LF_RetryBtn";
}

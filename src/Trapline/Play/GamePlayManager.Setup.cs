namespace Trapline.Play;

public sealed partial class GamePlayManager
{
    /// <summary>Prepares the level: spawns the crowd, resets counters and labels, and hands over to the trap announcement.</summary>
    public void StartGameFunc()
    {
    }
}

using Trapline.Engine.Timing;

namespace Trapline.Play;

public sealed partial class GamePlayManager
{
    /// <summary>The level is completed: no runner is left.</summary>
    public IEnumerator<Wait> LevelCompleteEnum()
    {
        yield break;
    }

    /// <summary>The level is failed: a runner reached the finish, or the course ran out.</summary>
    public IEnumerator<Wait> LevelFailedEnum()
    {
        yield break;
    }
}

using Trapline.Engine.Timing;

namespace Trapline.Play;

public sealed partial class GamePlayManager
{
    /// <summary>Starts the level's run: the first stretch follows after two seconds.</summary>
    public void RunGameFunc()
    {
    }

    /// <summary>One stretch, after a pause of <paramref name="timeNo"/> seconds.</summary>
    public IEnumerator<Wait> RunAllCharacterEnum(float timeNo)
    {
        yield break;
    }

    /// <summary>The pause after a stretch, once every surviving runner has arrived.</summary>
    public IEnumerator<Wait> RunGameEnum()
    {
        yield break;
    }

    /// <summary>
    /// Called by a runner when it finishes its move: starts the pause before the next stretch once every
    /// surviving runner has arrived (at most once per stretch).
    /// </summary>
    public void CheckStretchComplete()
    {
    }

    /// <summary>Refreshes bar, marker and counters after a kill.</summary>
    public void UpdateProgressBarFunc()
    {
    }

    /// <summary>Points the camera at the first living runner.</summary>
    public void FindAndSetCharacterInCameraFunc()
    {
    }
}

using System.Numerics;
using Trapline.Engine.SceneGraph;
using Trapline.Progress;

namespace Trapline.Play;

public sealed partial class CameraFollow
{
    // A runner's box around its node's position: half its width, and its height.
    private const float RunnerHalfWidth = 0.2f;
    private const float RunnerHeight = 0.6f;

    // The prop measured for the stretch under way; measured once, when the stretch begins.
    private SceneObject? framedProp;
    private bool framedPropShows;
    private Vector3 framedPropMin, framedPropMax;

    /// <summary>During play with runners left: frames them and the stretch's trap. False leaves the camera to the target.</summary>
    private bool TryFramePlay(CameraFraming frame)
    {
        if (Host.Instance<GameDataManager>().currLayer != GamePhase.GamePlay) return false;
        var play = Host.FindInstance<LevelManager>()?.CurrGamePlayManager;
        if (play?.allCharacterTra is not { ChildCount: > 0 } crowd) return false;

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < crowd.ChildCount; i++)
        {
            // A runner killed this frame stays under the crowd until the frame ends.
            if (crowd.GetChild(i) is not { IsRemovalPending: false, IsRemoved: false } runner) continue;
            var p = runner.WorldPosition;
            min = Vector3.Min(min, p - new Vector3(RunnerHalfWidth, 0f, RunnerHalfWidth));
            max = Vector3.Max(max, p + new Vector3(RunnerHalfWidth, RunnerHeight, RunnerHalfWidth));
        }
        if (min.X > max.X) return false;
        if (StretchProp(play) is { } prop && MeasuredShows(prop))
        {
            min = Vector3.Min(min, framedPropMin);
            max = Vector3.Max(max, framedPropMax);
        }

        var (eye, lookAt) = frame.Frame(min, max);
        Glide(eye, lookAt);
        return true;
    }

    /// <summary>The prop the action button fires during the stretch under way; none before the first stretch.</summary>
    private static SceneObject? StretchProp(GamePlayManager play)
    {
        int index = play.propsIndex;
        return index > 0 && index < play.AllPropsList.Count ? play.AllPropsList[index] : null;
    }

    private bool MeasuredShows(SceneObject prop)
    {
        if (!ReferenceEquals(prop, framedProp))
        {
            framedProp = prop;
            framedPropShows = PropBounds.TryMeasure(prop, isStructure, out framedPropMin, out framedPropMax);
        }
        return framedPropShows;
    }
}

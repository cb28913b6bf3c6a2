using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Play;

namespace Trapline.Crowd;

public sealed partial class Character
{
    public const float RunStepLength = 2f;
    public const float RunStepSeconds = 3f;

    /// <summary>A runner that stops this close to the finish (either side, ends included) has reached it.</summary>
    public const float FinishReach = 1f;

    private const float WinTurnSeconds = 0.5f;

    // Made once per runner rather than once per step.
    [NotCloned] private Action? startAnim;
    [NotCloned] private Action? stopRun;

    /// <summary>One run step: after <paramref name="delayNo"/> seconds walk 2 units along world +z over 3 seconds.</summary>
    public void RunAnimFunc(float delayNo)
    {
        startAnim ??= StartAnim;
        stopRun ??= StopCharacterRunAnim;
        Tween.MoveLocal(Node, Axis.Z, LocalZOf(Node.WorldPosition + new Vector3(0f, 0f, RunStepLength)), RunStepSeconds)
            .SetDelay(delayNo)
            .OnStart(startAnim)
            .OnComplete(stopRun);
    }

    /// <summary>The end of this runner's step: count the arrival, then dance at the finish or stand idle.</summary>
    public void StopCharacterRunAnim()
    {
        // Killed earlier in this frame: its removal waits for the frame's end, but a dead runner arrives nowhere.
        if (Node.IsRemovalPending) return;
        var manager = Host.Instance<GamePlayManager>();
        manager.targetAllCharacterIndex += 1;
        // The play manager decides when the stretch is over, so the pause does not hang on this runner surviving it.
        manager.CheckStretchComplete();

        float z = Node.WorldPosition.Z;
        float finishZ = finishTra.WorldPosition.Z;
        if (z >= finishZ - FinishReach && z <= finishZ + FinishReach)
        {
            WinAnimFunc();
            Tween.RotateWorld(Node, Axis.Y, Host.Random.Range(0f, 360f), WinTurnSeconds).SetEase(Ease.EaseOutExpo);
        }
        else
        {
            StopAllAnimationFunc("");
        }
    }

    /// <summary>
    /// The local z that puts this runner at <paramref name="world"/>: the same number while the crowd node sits at
    /// the origin, and still a 2-unit step if a level places its crowd elsewhere.
    /// </summary>
    private float LocalZOf(Vector3 world) => Node.Parent is { } parent ? parent.InverseTransformPoint(world).Z : world.Z;
}

using System.Numerics;
using Trapline.Engine.SceneGraph;
using Trapline.Progress;

namespace Trapline.Play;

/// <summary>The follow camera of the level scene: glides towards its target plus an offset and looks at it.</summary>
public sealed class CameraFollow : Component
{
    public SceneObject? target;

    /// <summary>Share of the remaining way covered every frame, whatever the frame's length.</summary>
    public float smoothSpeed = 0.125f;

    public Vector3 offset;

    protected override void OnCreate() => Host.Services.Add(this);

    protected override void OnAfterMovement()
    {
        if (target is { IsRemoved: false } followed)
        {
            var goal = followed.WorldPosition + offset;
            Node.WorldPosition = Vector3.Lerp(Node.WorldPosition, goal, Math.Clamp(smoothSpeed, 0f, 1f));
            Node.LookAt(followed.WorldPosition, Vector3.UnitY);
            return;
        }

        // The runner followed was killed (or none was chosen yet): take the first one left, from the next frame on.
        if (Host.Instance<GameDataManager>().currLayer != GamePhase.GamePlay) return;
        if (Host.FindInstance<LevelManager>()?.CurrGamePlayManager?.FirstLivingRunner() is { } runner) target = runner;
    }
}

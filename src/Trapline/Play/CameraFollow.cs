using System.Numerics;
using Trapline.Engine.SceneGraph;
using Trapline.Progress;

namespace Trapline.Play;

/// <summary>
/// The follow camera of the level scene: glides towards its target plus an offset and looks at it. During play, when
/// it has a <see cref="framing"/>, it holds the whole living crowd and the trap of the stretch under way in the free
/// middle of the screen instead, pulling back as far as a trap beside the course needs.
/// </summary>
public sealed partial class CameraFollow : Component
{
    public SceneObject? target;

    /// <summary>Share of the remaining way covered every frame, whatever the frame's length.</summary>
    public float smoothSpeed = 0.125f;

    public Vector3 offset;

    /// <summary>How play is framed, or null to follow the target by the offset alone.</summary>
    public CameraFraming? framing;

    /// <summary>Parts of a trap's prop that need not be held in view (the posts and gantry it stands in).</summary>
    public Func<SceneObject, bool> isStructure = _ => false;

    // Where the camera looks, glided like its position so that a change of shot turns the view smoothly.
    private Vector3 look;
    private bool looking;

    protected override void OnCreate() => Host.Services.Add(this);

    protected override void OnAfterMovement()
    {
        bool framed = framing != null && TryFramePlay(framing);
        if (target is { IsRemoved: false } followed)
        {
            if (framed) return;
            var goal = followed.WorldPosition + offset;
            Node.WorldPosition = Vector3.Lerp(Node.WorldPosition, goal, Math.Clamp(smoothSpeed, 0f, 1f));
            look = followed.WorldPosition;
            looking = true;
            Node.LookAt(look, Vector3.UnitY);
            return;
        }

        // The runner followed was killed (or none was chosen yet): take the first one left, from the next frame on.
        if (Host.Instance<GameDataManager>().currLayer != GamePhase.GamePlay) return;
        if (Host.FindInstance<LevelManager>()?.CurrGamePlayManager?.FirstLivingRunner() is { } runner) target = runner;
    }

    private void Glide(Vector3 goal, Vector3 lookGoal)
    {
        float share = Math.Clamp(smoothSpeed, 0f, 1f);
        Node.WorldPosition = Vector3.Lerp(Node.WorldPosition, goal, share);
        look = looking ? Vector3.Lerp(look, lookGoal, share) : lookGoal;
        looking = true;
        Node.LookAt(look, Vector3.UnitY);
    }
}

using System.Numerics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;

namespace Trapline.Traps;

/// <summary>
/// A streak behind a swinging blade or pendulum: its emitter, at the swinging part's tip, runs only while the tip
/// moves fast, so a trap at rest leaves nothing behind and costs nothing.
/// </summary>
public sealed class SwingTrail : Component
{
    /// <summary>Speed of the tip, in units a second, above which it leaves a streak.</summary>
    public const float StreakSpeed = 3f;

    public ParticleSystem streak = null!;

    private Vector3 last;
    private bool placed;

    protected override void OnAfterMovement()
    {
        var at = Node.WorldPosition;
        float step = Time.DeltaTime;
        bool fast = placed && step > 0f && Vector3.Distance(at, last) > StreakSpeed * step;
        last = at;
        placed = true;
        if (fast && !streak.IsPlaying) streak.Play();
        else if (!fast && streak.IsPlaying) streak.Stop();
    }
}

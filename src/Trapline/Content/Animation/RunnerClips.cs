using Trapline.Engine.Animation;

namespace Trapline.Content.Animation;

/// <summary>
/// The seventeen clips of the runner, each a handful of sine channels on <see cref="RunnerRig"/>: five idles, seven
/// walks and five dances, in that order, one per animation parameter. Rotations are degrees about a limb's own
/// axes: −x swings a limb forward, −z raises the left arm sideways and +z the right, +y turns to the figure's right.
/// </summary>
public static partial class RunnerClips
{
    /// <summary>All seventeen: idle 1–5, walk 1–7, dance 1–5.</summary>
    public static IReadOnlyList<ProceduralClip> All => [.. Idle, .. Walk, .. Dance];

    private static ProceduralClip Clip(string name, params SineChannel[] channels) => new(name, RunnerRig.Rig, channels);

    /// <summary>A limb held away from rest, without motion.</summary>
    private static SineChannel Hold(string limb, LimbChannel channel, float value) => new(limb, channel, 0f, Offset: value);
}

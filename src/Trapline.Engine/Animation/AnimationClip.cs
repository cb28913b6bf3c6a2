namespace Trapline.Engine.Animation;

/// <summary>A looping motion of a rig's limbs, sampled at any time by the animator.</summary>
public abstract class AnimationClip(string name, LimbRig rig)
{
    public string Name { get; } = name;

    public LimbRig Rig { get; } = rig;

    /// <summary>
    /// Writes the pose at <paramref name="time"/> seconds into <paramref name="output"/>, one entry per limb of
    /// <see cref="Rig"/>. The entries arrive at rest (zero), so a clip writes only the limbs it moves. Must not allocate.
    /// </summary>
    public abstract void Sample(float time, Span<LimbPose> output);

    public override string ToString() => Name;
}

using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Animation;

public sealed partial class Animator
{
    [NotCloned] private float[]? weights;
    [NotCloned] private float[]? fadeFrom;
    [NotCloned] private float[]? clipTimes;
    [NotCloned] private bool[]? playing;
    [NotCloned] private LimbPose[]? sampled;
    [NotCloned] private LimbPose[]? blended;
    [NotCloned] private float fade;
    [NotCloned] private bool posed;

    /// <summary>The share of the pose a parameter's clip has this frame (0 to 1); the shares add up to 1 or less, the rest is the rest pose.</summary>
    public float GetWeight(int index) => weights != null && index < weights.Length ? weights[index] : 0f;

    protected override void OnAfterMovement() => Evaluate(Time.DeltaTime * Speed);

    private void Evaluate(float dt)
    {
        if (rig == null) return;
        EnsureBuffers();
        var w = weights!;
        int count = w.Length;

        int playingCount = 0;
        bool changed = false;
        for (int i = 0; i < count; i++)
        {
            bool on = parameterValues[i] && parameterClips[i] != null;
            if (on) playingCount++;
            if (on != playing![i]) changed = true;
        }
        if (changed) BeginFade();
        fade = CrossFadeDuration > 0f ? MathF.Min(1f, fade + dt / CrossFadeDuration) : 1f;

        float share = playingCount > 0 ? 1f / playingCount : 0f;
        var pose = blended.AsSpan();
        pose.Clear();
        for (int i = 0; i < count; i++)
        {
            float target = playing![i] ? share : 0f;
            w[i] = fadeFrom![i] + (target - fadeFrom[i]) * fade;
            if (w[i] <= 0f) continue;
            clipTimes![i] += dt;
            var sample = sampled.AsSpan();
            sample.Clear();
            parameterClips[i]!.Sample(clipTimes[i], sample);
            for (int l = 0; l < pose.Length; l++) pose[l].AddWeighted(sample[l], w[i]);
        }
        posed = true;
        ApplyPose(pose);
    }

    private void BeginFade()
    {
        for (int i = 0; i < weights!.Length; i++)
        {
            bool on = parameterValues[i] && parameterClips[i] != null;
            // A clip that comes in from nothing starts from its beginning; one still fading out keeps its place.
            if (on && weights[i] <= 0f) clipTimes![i] = 0f;
            playing![i] = on;
            fadeFrom![i] = weights[i];
        }
        // The first pose a model ever shows is taken at once, so a crowd does not spawn easing out of the rest pose.
        fade = posed ? 0f : 1f;
    }

    private void ApplyPose(ReadOnlySpan<LimbPose> pose)
    {
        for (int l = 0; l < limbs.Length; l++)
        {
            var node = limbs[l];
            if (node == null || node.IsRemoved) continue;
            node.LocalRotation = restRotations[l] * EulerAngles.ToQuaternion(pose[l].Rotation);
            node.LocalPosition = restPositions[l] + pose[l].Offset;
        }
    }

    private void EnsureBuffers()
    {
        int count = parameterNames.Count;
        if (weights == null || weights.Length != count)
        {
            weights = new float[count];
            fadeFrom = new float[count];
            clipTimes = new float[count];
            playing = new bool[count];
        }
        int limbCount = rig!.Count;
        if (blended == null || blended.Length != limbCount)
        {
            blended = new LimbPose[limbCount];
            sampled = new LimbPose[limbCount];
        }
    }
}

namespace Trapline.Engine.Animation;

/// <summary>
/// A clip made of sine-wave channels, written as data:
/// <code>
/// new ProceduralClip("Walk1", rig,
///     new("LegL", LimbChannel.RotationX, 30f, 1.6f),
///     new("LegR", LimbChannel.RotationX, 30f, 1.6f, Phase: 0.5f),
///     new("Hips", LimbChannel.OffsetY, 0.03f, 3.2f));
/// </code>
/// Several channels may move the same limb; they add up.
/// </summary>
public sealed class ProceduralClip : AnimationClip
{
    private readonly SineChannel[] channels;
    private readonly int[] limbIndices;

    public ProceduralClip(string name, LimbRig rig, params SineChannel[] channels) : base(name, rig)
    {
        this.channels = (SineChannel[])channels.Clone();
        limbIndices = new int[channels.Length];
        for (int i = 0; i < channels.Length; i++) limbIndices[i] = rig.Require(channels[i].Limb);
    }

    public ReadOnlySpan<SineChannel> Channels => channels;

    public override void Sample(float time, Span<LimbPose> output)
    {
        for (int i = 0; i < channels.Length; i++)
            output[limbIndices[i]].Add(channels[i].Channel, channels[i].Evaluate(time));
    }
}

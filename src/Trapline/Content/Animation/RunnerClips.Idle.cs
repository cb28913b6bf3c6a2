/*
 * Builds the standing runner's clips once, as a shared read-only list of sine and held channels.
 * Motion is small and slow, and each clip keeps its rates equal or, in Idle2LookingAround, at 0.25
 * and 0.5, so its pose repeats with the slowest channel. No clip drives the same movement of the
 * same limb twice.
 */
using Trapline.Engine.Animation;
using static Trapline.Content.Animation.RunnerRig;
using static Trapline.Engine.Animation.LimbChannel;

namespace Trapline.Content.Animation;

public static partial class RunnerClips
{
    /// <summary>
    /// Offsets keep the arms on their own side: in Idle3WeightShift the left one runs from -10 to
    /// -2 and the right from 2 to 10, so an amplitude above 6 would carry them across zero. There
    /// the legs also turn equal and opposite to the hips, so those two amplitudes change together.
    /// Idle4ArmsCrossed moves only the right shin, from 0 to 20, in time with hips and head.
    /// </summary>
    public static IReadOnlyList<ProceduralClip> Idle { get; } =
    [
        Clip("Idle1Breathing",
            new SineChannel(Torso, RotationX, 2f, 0.3f),
            new SineChannel(Head, RotationX, 3f, 0.3f, Phase: 0.1f),
            new SineChannel(ArmL, RotationZ, -3f, 0.3f, Offset: -4f),
            new SineChannel(ArmR, RotationZ, 3f, 0.3f, Offset: 4f),
            new SineChannel(Hips, OffsetY, 0.002f, 0.3f)),
        Clip("Idle2LookingAround",
            new SineChannel(Head, RotationY, 40f, 0.25f),
            new SineChannel(Torso, RotationY, 10f, 0.25f, Phase: 0.05f),
            new SineChannel(Head, RotationX, 5f, 0.5f),
            Hold(ArmL, RotationZ, -5f),
            Hold(ArmR, RotationZ, 5f)),
        Clip("Idle3WeightShift",
            new SineChannel(Hips, OffsetX, 0.012f, 0.35f),
            new SineChannel(Hips, RotationZ, 4f, 0.35f),
            new SineChannel(Torso, RotationZ, -7f, 0.35f),
            new SineChannel(LegL, RotationZ, -4f, 0.35f),
            new SineChannel(LegR, RotationZ, -4f, 0.35f),
            new SineChannel(Head, RotationZ, 4f, 0.35f),
            new SineChannel(ArmL, RotationZ, 4f, 0.35f, Offset: -6f),
            new SineChannel(ArmR, RotationZ, 4f, 0.35f, Offset: 6f)),
        Clip("Idle4ArmsCrossed",
            Hold(ArmL, RotationX, -75f),
            Hold(ArmR, RotationX, -75f),
            Hold(ArmL, RotationY, 50f),
            Hold(ArmR, RotationY, -50f),
            new SineChannel(Hips, OffsetY, 0.006f, 1.2f),
            new SineChannel(Head, RotationX, 6f, 1.2f),
            new SineChannel(ShinR, RotationX, 10f, 1.2f, Offset: 10f)),
        Clip("Idle5Stretching",
            new SineChannel(ArmL, RotationZ, 20f, 0.22f, Offset: -150f),
            new SineChannel(ArmR, RotationZ, -20f, 0.22f, Offset: 150f),
            new SineChannel(Torso, RotationZ, 10f, 0.22f, Phase: 0.25f),
            new SineChannel(Hips, OffsetY, 0.006f, 0.22f, Phase: 0.25f),
            Hold(Head, RotationX, -12f)),
    ];
}

/*
 * Builds the runner's dance clips once, when the static property is initialised, and hands the
 * same read-only list to each reader. Every clip is a name plus channels that each drive one
 * movement of one limb, either as a sine around an offset or as a held value. Within a clip the
 * rates are whole multiples of the slowest one, so the channels come back into step together; a
 * new rate should keep that ratio.
 */
using Trapline.Engine.Animation;
using static Trapline.Content.Animation.RunnerRig;
using static Trapline.Engine.Animation.LimbChannel;

namespace Trapline.Content.Animation;

public static partial class RunnerClips
{
    /// <summary>
    /// A channel swings between its offset minus and plus its amplitude: in Dance3Jump the hips go
    /// from 0 to 0.09 while the shins go from 50 back to 0, because their amplitude is negative.
    /// All its channels therefore need the same rate and phase, or the knees would bend in mid-air.
    /// Left and right arms mirror each other through opposite offsets; equal amplitude signs make
    /// them sway the same way, opposite signs make them rise together.
    /// </summary>
    public static IReadOnlyList<ProceduralClip> Dance { get; } =
    [
        Clip("Dance1ArmWave",
            new SineChannel(ArmL, RotationZ, 25f, 1.6f, Offset: -150f),
            new SineChannel(ArmR, RotationZ, 25f, 1.6f, Offset: 150f),
            new SineChannel(Torso, RotationZ, 8f, 1.6f),
            new SineChannel(Head, RotationZ, 8f, 1.6f, Phase: 0.5f),
            new SineChannel(Hips, OffsetY, 0.008f, 3.2f)),
        Clip("Dance2HipSway",
            new SineChannel(Hips, OffsetX, 0.015f, 1f),
            new SineChannel(Hips, RotationZ, 8f, 1f),
            new SineChannel(Torso, RotationZ, -14f, 1f),
            new SineChannel(LegL, RotationZ, -8f, 1f),
            new SineChannel(LegR, RotationZ, -8f, 1f),
            new SineChannel(ShinL, RotationX, 10f, 1f, Offset: 10f),
            new SineChannel(ShinR, RotationX, 10f, 1f, Phase: 0.5f, Offset: 10f),
            new SineChannel(ArmL, RotationZ, 25f, 1f, Offset: -30f),
            new SineChannel(ArmR, RotationZ, 25f, 1f, Offset: 30f),
            new SineChannel(Head, RotationZ, 10f, 1f)),
        Clip("Dance3Jump",
            new SineChannel(Hips, OffsetY, 0.045f, 1.5f, Offset: 0.045f),
            // Crouched at the bottom of each jump: knees bent, thighs forward, arms down; stretched at the top.
            new SineChannel(ShinL, RotationX, -25f, 1.5f, Offset: 25f),
            new SineChannel(ShinR, RotationX, -25f, 1.5f, Offset: 25f),
            new SineChannel(LegL, RotationX, 20f, 1.5f, Offset: -20f),
            new SineChannel(LegR, RotationX, 20f, 1.5f, Offset: -20f),
            new SineChannel(ArmL, RotationZ, -70f, 1.5f, Offset: -90f),
            new SineChannel(ArmR, RotationZ, 70f, 1.5f, Offset: 90f)),
        Clip("Dance4SpinArms",
            new SineChannel(Hips, RotationY, 180f, 0.4f),
            Hold(ArmL, RotationZ, -90f),
            Hold(ArmR, RotationZ, 90f),
            new SineChannel(ArmL, RotationX, 60f, 2f),
            new SineChannel(ArmR, RotationX, 60f, 2f, Phase: 0.5f),
            Hold(Head, RotationX, -8f)),
        Clip("Dance5Robot",
            new SineChannel(ArmL, RotationX, 35f, 1f, Offset: -90f),
            new SineChannel(ArmR, RotationX, 35f, 1f, Phase: 0.5f, Offset: -90f),
            Hold(ArmL, RotationZ, -10f),
            Hold(ArmR, RotationZ, 10f),
            new SineChannel(Torso, RotationY, 20f, 0.5f),
            new SineChannel(Head, RotationY, -30f, 0.5f),
            new SineChannel(Hips, OffsetY, 0.008f, 2f),
            new SineChannel(LegL, RotationX, 12f, 1f),
            new SineChannel(LegR, RotationX, 12f, 1f, Phase: 0.5f)),
    ];
}

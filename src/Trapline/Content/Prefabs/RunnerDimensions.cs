using System.Numerics;

namespace Trapline.Content.Prefabs;

/// <summary>
/// The runner's proportions, shared by the running figure and its ragdoll so both are the same size: about 0.43
/// tall and 0.21 across the shoulders, small enough for a crowd of 30 to stand within ±0.45 of its node.
/// Heights are from the soles; x is the figure's right.
/// </summary>
public static class RunnerDimensions
{
    public static readonly Vector3 ShinSize = new(0.05f, 0.095f, 0.055f);
    public static readonly Vector3 ThighSize = new(0.055f, 0.095f, 0.06f);
    public static readonly Vector3 TorsoSize = new(0.13f, 0.14f, 0.08f);
    public static readonly Vector3 HeadSize = new(0.11f, 0.105f, 0.1f);
    public static readonly Vector3 ArmSize = new(0.04f, 0.14f, 0.045f);

    /// <summary>Height of the hip joints, where the thighs hang from and the torso stands on.</summary>
    public const float HipHeight = 0.19f;

    /// <summary>Half the distance between the legs.</summary>
    public const float LegSpread = 0.033f;

    /// <summary>The torso starts a little below the hips, so no gap opens when a leg swings.</summary>
    public const float TorsoBottom = 0.18f;

    public const float NeckHeight = TorsoBottom + 0.14f;

    public const float ShoulderHeight = NeckHeight - 0.01f;

    /// <summary>Distance of a shoulder joint from the middle: half the torso, half an arm and a hair of space.</summary>
    public const float ShoulderSpread = 0.065f + 0.02f + 0.002f;

    public const float KneeHeight = HipHeight - 0.095f;

    public static float TorsoCentre => TorsoBottom + TorsoSize.Y / 2f;

    public static float HeadCentre => NeckHeight + HeadSize.Y / 2f + 0.003f;

    public static float Height => HeadCentre + HeadSize.Y / 2f;
}

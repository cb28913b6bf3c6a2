using Trapline.Content.Prefabs;
using Trapline.Engine.Animation;
using static Trapline.Content.Animation.RunnerRig;
using static Trapline.Engine.Animation.LimbChannel;

namespace Trapline.Content.Animation;

/// <summary>The leg, knee and arm swing every walk shares, timed so the feet keep pace with a run step.</summary>
internal static class RunnerGait
{
    /// <summary>A run step carries a runner 2 units in 3 seconds.</summary>
    public const float WalkSpeed = 2f / 3f;

    private const float DegToRad = MathF.PI / 180f;

    /// <summary>
    /// Cycles per second at which a leg swinging ±<paramref name="swingDegrees"/> covers the walk speed: each cycle
    /// is two steps of 2 · hip height · sin(swing).
    /// </summary>
    public static float Cadence(float swingDegrees) =>
        WalkSpeed / (4f * RunnerDimensions.HipHeight * MathF.Sin(swingDegrees * DegToRad));

    private static float HipDrop(float swingDegrees) => RunnerDimensions.HipHeight * (1f - MathF.Cos(swingDegrees * DegToRad));

    /// <summary>
    /// Legs swinging ±<paramref name="swing"/> degrees half a cycle apart, each knee bending up to
    /// <paramref name="kneeBend"/> while its leg swings forward, arms swinging against the legs, the hips dipping as
    /// the legs part so the feet stay on the ground; then the walk's own channels.
    /// </summary>
    public static SineChannel[] Walk(float swing, float kneeBend, float armSwing, float frequency, params SineChannel[] style)
    {
        SineChannel[] gait =
        [
            new(LegL, RotationX, swing, frequency),
            new(LegR, RotationX, swing, frequency, Phase: 0.5f),
            // Peaks when its leg passes under the hips on the way forward, a quarter cycle after the leg's furthest back.
            new(ShinL, RotationX, kneeBend / 2f, frequency, Phase: 0.75f, Offset: kneeBend / 2f),
            new(ShinR, RotationX, kneeBend / 2f, frequency, Phase: 0.25f, Offset: kneeBend / 2f),
            new(ArmL, RotationX, armSwing, frequency, Phase: 0.5f),
            new(ArmR, RotationX, armSwing, frequency),
            // Level while the legs pass each other, down by as much as a straight leg shortens when they are furthest apart.
            new(Hips, OffsetY, HipDrop(swing) / 2f, 2f * frequency, Phase: 0.25f, Offset: -HipDrop(swing) / 2f),
        ];
        return [.. gait, .. style];
    }
}

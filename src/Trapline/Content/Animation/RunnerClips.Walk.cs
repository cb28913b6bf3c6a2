/*
 * Builds the walking clips once, each from the shared gait in RunnerGait plus extra channels that
 * give it its character. The gait's first number is also what Cadence turns into the clip's rate,
 * so the two have to be changed together; only the zombie sets its rate by hand. Extras reuse that
 * rate, doubled or halved, to stay in step with the legs.
 */
using Trapline.Engine.Animation;
using static Trapline.Content.Animation.RunnerGait;
using static Trapline.Content.Animation.RunnerRig;
using static Trapline.Engine.Animation.LimbChannel;

namespace Trapline.Content.Animation;

public static partial class RunnerClips
{
    // The zombie shuffles slower than the step carries it: its feet drag.
    private const float ZombieCadence = 1.3f;

    /// <summary>
    /// Channels at twice the cadence run two cycles for each one of the gait: in Walk6HopWalk the
    /// hips rise from 0 to 0.05 and return twice, and the arms open from 0 to 40 with them. The
    /// zombie's torso and hips run at half its rate, 0.65, so one sway spans two gait cycles.
    /// Walk4Tiptoe's head turns at a fixed 0.5, independent of the steps, so it keeps its speed if
    /// the cadence changes.
    /// </summary>
    public static IReadOnlyList<ProceduralClip> Walk { get; } =
    [
        Clip("Walk1March", RunnerGait.Walk(28f, 55f, 45f, Cadence(28f),
            Hold(Torso, RotationX, -3f))),
        Clip("Walk2Jog", RunnerGait.Walk(32f, 75f, 35f, Cadence(32f),
            Hold(Torso, RotationX, 10f),
            Hold(ArmL, RotationX, -25f),
            Hold(ArmR, RotationX, -25f),
            new SineChannel(Hips, OffsetY, 0.012f, 2f * Cadence(32f)))),
        Clip("Walk3Swagger", RunnerGait.Walk(22f, 25f, 30f, Cadence(22f),
            new SineChannel(Hips, RotationY, 10f, Cadence(22f)),
            new SineChannel(Torso, RotationZ, 6f, Cadence(22f)),
            Hold(ArmL, RotationZ, -14f),
            Hold(ArmR, RotationZ, 14f),
            Hold(Head, RotationZ, 6f),
            Hold(Torso, RotationX, -5f))),
        Clip("Walk4Tiptoe", RunnerGait.Walk(14f, 30f, 8f, Cadence(14f),
            Hold(Hips, OffsetY, 0.012f),
            Hold(ArmL, RotationZ, -35f),
            Hold(ArmR, RotationZ, 35f),
            Hold(ArmL, RotationX, -40f),
            Hold(ArmR, RotationX, -40f),
            Hold(Torso, RotationX, 14f),
            new SineChannel(Head, RotationY, 25f, 0.5f))),
        Clip("Walk5PowerWalk", RunnerGait.Walk(30f, 30f, 70f, Cadence(30f),
            new SineChannel(Torso, RotationY, 10f, Cadence(30f)),
            new SineChannel(Hips, RotationY, -6f, Cadence(30f)))),
        Clip("Walk6HopWalk", RunnerGait.Walk(24f, 40f, 20f, Cadence(24f),
            new SineChannel(Hips, OffsetY, 0.025f, 2f * Cadence(24f), Offset: 0.025f),
            new SineChannel(ArmL, RotationZ, -20f, 2f * Cadence(24f), Offset: -20f),
            new SineChannel(ArmR, RotationZ, 20f, 2f * Cadence(24f), Offset: 20f),
            new SineChannel(Head, RotationX, 6f, 2f * Cadence(24f)))),
        Clip("Walk7Zombie", RunnerGait.Walk(12f, 10f, 0f, ZombieCadence,
            new SineChannel(ArmL, RotationX, 6f, ZombieCadence, Offset: -85f),
            new SineChannel(ArmR, RotationX, 6f, ZombieCadence, Phase: 0.5f, Offset: -85f),
            Hold(Head, RotationZ, 18f),
            Hold(Head, RotationX, 12f),
            Hold(Torso, RotationX, 8f),
            new SineChannel(Torso, RotationZ, 6f, ZombieCadence / 2f),
            new SineChannel(Hips, RotationY, 8f, ZombieCadence / 2f))),
    ];
}

/*
 * Pins down the frame on which tweens begin and end, and checks that a turn about one axis leaves
 * other rotation alone. Small components act from their per-frame hook, while the tests start
 * tweens either there or between frames, then advance the harness at 60 frames a second. Rotations
 * are compared by the angle between quaternions, since different Euler angles can describe the
 * same rotation.
 */
using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;

namespace Trapline.Tests.Engine.Timing;

/// <summary>When a tween started during a frame begins to count, and what a turn about one axis leaves alone.</summary>
public sealed class TweenStartTests
{
    /// <summary>On the frame it is told to, starts a half-second tween and a half-second routine from its per-frame hook.</summary>
    private sealed class Starter : Component
    {
        /// <summary>
        /// No frame has the number -1, so nothing starts until a test sets this; in the two fields
        /// below, -1 means not finished yet.
        /// </summary>
        public long StartOn = -1;
        public long TweenDone = -1;
        public long RoutineDone = -1;

        protected override void OnFrame()
        {
            if (Time.FrameCount != StartOn) return;
            Tween.Value(Node, 0f, 1f, 0.5f).OnComplete(() => TweenDone = Time.FrameCount);
            StartRoutine(HalfSecond());
        }

        private IEnumerator<Wait> HalfSecond()
        {
            yield return Wait.ForSeconds(0.5f);
            RoutineDone = Time.FrameCount;
        }
    }

    private sealed class Spinner : Component
    {
        protected override void OnFrame() => Node.Rotate(Vector3.UnitY, 1f, inWorld: true);
    }

    [Fact]
    public void TweenStartedInsideAFrame_CountsFromTheNextFrame_AsARoutineStartedWithItDoes()
    {
        var h = new EngineHarness(_ => { });
        var starter = h.Spawn().AddComponent<Starter>();
        h.Frames(1);
        starter.StartOn = 2;

        h.Frames(40);

        // Both start during frame 2 and last 30 frames, so they finish on frame 32; counting the
        // starting frame would give 31.
        Assert.Equal(32, starter.RoutineDone);
        Assert.Equal(starter.RoutineDone, starter.TweenDone);
    }

    [Fact]
    public void TwoTurnsAboutDifferentAxes_BothArrive()
    {
        var h = new EngineHarness(_ => { });
        var node = h.Spawn();
        Tween.RotateWorld(node, Axis.Z, 90f, 0.5f);
        Tween.RotateWorld(node, Axis.Y, 60f, 1f);

        // The Z turn ends halfway through, and the Y turn must go on for another half second
        // without undoing it.
        h.Frames(61);

        AssertSameRotation(new Vector3(0f, 60f, 90f), node.WorldEulerAngles);
    }

    [Fact]
    public void TurnAboutOneAxis_KeepsAPerFrameSpinAboutAnother()
    {
        var h = new EngineHarness(_ => { });
        var node = h.Spawn();
        node.AddComponent<Spinner>();
        h.Frames(1);
        Tween.RotateLocal(node, Axis.Z, 30f, 0.5f);

        h.Frames(30);

        // One degree of spin from the frame before the tween plus 30 during it makes 31 about Y.
        AssertSameRotation(new Vector3(0f, 31f, 30f), node.LocalEulerAngles);
    }

    /// <summary>
    /// Both turns carry X past a right angle, the second by going down from 10 to -150, where Euler
    /// angles read back from a rotation can flip.
    /// </summary>
    [Theory]
    [InlineData(0f, 170f, 30f)]
    [InlineData(10f, -150f, 200f)]
    public void TurnAboutXPastUpright_GoesOnSmoothly_AndKeepsItsHeading(float fromX, float toX, float heading)
    {
        var h = new EngineHarness(_ => { });
        var node = h.Spawn();
        node.LocalEulerAngles = new Vector3(fromX, heading, 0f);
        var seen = new List<Quaternion>();
        Tween.RotateLocal(node, Axis.X, toX, 1f).OnUpdate(_ => seen.Add(node.LocalRotation));

        h.Frames(61);

        AssertSameRotation(new Vector3(toX, heading, 0f), node.LocalEulerAngles);
        // At an even pace 170 degrees over 60 frames is under 3 a frame, so 6 leaves room for a
        // smooth turn but catches a flip.
        for (int i = 1; i < seen.Count; i++)
            Assert.True(Angle(seen[i - 1], seen[i]) < 6f, $"the turn jumped at update {i}");
    }

    /// <summary>
    /// The tolerance is near the limit of float: a dot product one step below 1 already reads as
    /// about 0.04 degrees.
    /// </summary>
    private static void AssertSameRotation(Vector3 expected, Vector3 actual) =>
        Assert.True(Angle(EulerAngles.ToQuaternion(expected), EulerAngles.ToQuaternion(actual)) < 0.05f,
            $"expected the rotation of {expected}, got {actual}");

    /// <summary>
    /// Gives the angle in degrees. Abs is needed because a quaternion and its negative are the same
    /// rotation, and Clamp because rounding can push the dot product above 1, where Acos returns
    /// NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * 180f / MathF.PI;
}

/*
 * Checks that the animator turns boolean parameters into limb poses: equal blending, cross-fades,
 * cloning and allocation. RunnerTemplate builds a detached runner whose clips only lift the body
 * by fixed amounts, so a blend can be read off as one height. Most tests instantiate that template
 * into a bare engine, set parameters by name and step frames at 1/60 s before reading the limbs.
 * The template itself is never stepped as part of the scene, so it should stay at its rest pose.
 */
using System.Numerics;
using Trapline.Engine.Animation;
using Trapline.Engine.SceneGraph;

namespace Trapline.Tests.Engine.Animation;

public sealed class AnimatorTests
{
    private static readonly LimbRig Rig = new("Body", "Arm");

    /// <summary>A clip that holds the body raised by <paramref name="lift"/>, so blends read as plain sums.</summary>
    private static ProceduralClip Hold(string name, float lift) =>
        new(name, Rig, new SineChannel("Body", LimbChannel.OffsetY, 0f, Offset: lift));

    /// <summary>A runner template: a root with an animator, a body at y = 1 and an arm, and parameters A (+10), B (+20), C (+40).</summary>
    private static SceneObject RunnerTemplate()
    {
        var root = new SceneObject("Runner");
        var body = new SceneObject("Body", root) { LocalPosition = new Vector3(0f, 1f, 0f) };
        // The arm rests turned by 90 degrees, so a clip that overwrote the rest pose instead of
        // adding to it would be noticed.
        var arm = new SceneObject("Arm", body) { LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f) };
        var animator = root.AddComponent<Animator>();
        animator.UseRig(Rig);
        animator.BindLimb("Body", body);
        animator.BindLimb("Arm", arm);
        animator.AddParameter("A", Hold("A", 10f));
        animator.AddParameter("B", Hold("B", 20f));
        animator.AddParameter("C", Hold("C", 40f));
        return root;
    }

    /// <summary>
    /// Takes off the rest height of 1, leaving just the blended offset: a body at y = 26 reads as
    /// 25.
    /// </summary>
    private static float BodyLift(SceneObject runner) => runner.GetChild(0).LocalPosition.Y - 1f;

    [Fact]
    public void Parameters_ReadBackWhatWasSet_AndUnknownNamesAreRefused()
    {
        var animator = RunnerTemplate().RequireComponent<Animator>();

        animator.SetBool("B", true);
        // Setting C by index and clearing it by name shows that both overloads reach the same
        // parameter.
        animator.SetBool(animator.IndexOfParameter("C"), true);
        animator.SetBool("C", false);

        Assert.False(animator.GetBool("A"));
        Assert.True(animator.GetBool("B"));
        Assert.False(animator.GetBool("C"));
        Assert.Throws<ArgumentException>(() => animator.SetBool("IsWalk8", true));
        // Assert.Throws wants the exact type, so an ArgumentNullException for the null clip would
        // fail here; the name A is already taken.
        Assert.Throws<ArgumentException>(() => animator.AddParameter("A", null));
    }

    /// <summary>
    /// Each true parameter gets an equal share: A and C give (10 + 40) / 2 = 25, all three give 70
    /// / 3, and none leaves the body at rest.
    /// </summary>
    [Theory]
    [InlineData("", 0f)]
    [InlineData("A", 10f)]
    [InlineData("C", 40f)]
    [InlineData("A,C", 25f)]
    [InlineData("A,B,C", 70f / 3f)]
    public void OnlyTheTrueParametersPlay_SharingThePoseEqually(string trueOnes, float expectedLift)
    {
        var h = new EngineHarness(_ => { });
        var runner = h.Host.Scenes.Instantiate(RunnerTemplate());
        var animator = runner.RequireComponent<Animator>();
        // Dropping empty entries turns the "" row into no names at all; otherwise an unknown empty
        // name would be passed to SetBool.
        foreach (var name in trueOnes.Split(',', StringSplitOptions.RemoveEmptyEntries)) animator.SetBool(name, true);

        h.Frames(30);

        Assert.Equal(expectedLift, BodyLift(runner), 4);
    }

    [Fact]
    public void SineClip_PosesTheBoundLimbsAboutTheirRestPose()
    {
        var h = new EngineHarness(_ => { });
        var template = RunnerTemplate();
        var animator = template.RequireComponent<Animator>();
        // At 0.25 cycles a second the arm is a quarter cycle in after one second, so its sine is 1
        // and it swings the full 30 degrees. The body starts a quarter cycle ahead and reaches
        // half a cycle, where the sine is 0 and only the offset of 2 remains.
        animator.AddParameter("Wave", new ProceduralClip("Wave", Rig,
            new SineChannel("Arm", LimbChannel.RotationZ, 30f, 0.25f),
            new SineChannel("Body", LimbChannel.OffsetX, 0.5f, 0.25f, Phase: 0.25f, Offset: 2f)));
        var runner = h.Host.Scenes.Instantiate(template);
        runner.RequireComponent<Animator>().SetBool("Wave", true);

        h.Frames(60);

        // One second in, a quarter cycle: the arm swings full out and the body's cosine-like sway is back at its offset.
        var arm = runner.GetChild(0).GetChild(0);
        // The swing stands to the right of the rest rotation, so it turns about the arm's own Z
        // axis; swapping the factors gives another pose.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6f);
        // A quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, arm.LocalRotation)) > 0.99999f);
        Assert.Equal(2f, runner.GetChild(0).LocalPosition.X, 3);
        Assert.Equal(1f, runner.GetChild(0).LocalPosition.Y, 4);
    }

    [Fact]
    public void ChangingTheTrueSet_CrossFadesAndSettlesOnTheNewPose()
    {
        var h = new EngineHarness(_ => { });
        var runner = h.Host.Scenes.Instantiate(RunnerTemplate());
        var animator = runner.RequireComponent<Animator>();
        animator.SetBool("A", true);
        h.Frames(1);
        // The first clip takes full effect within one frame; only a later change of the true set
        // is faded.
        Assert.Equal(10f, BodyLift(runner), 4);

        animator.SetBool("A", false);
        animator.SetBool("B", true);
        h.Frames(4);
        float midway = BodyLift(runner);
        h.Frames(6);

        // Four frames into the fade from 10 to 20 the lift must lie between the two, and after ten
        // frames the weights must be exactly 0 and 1.
        Assert.InRange(midway, 14f, 17f);
        Assert.Equal(20f, BodyLift(runner), 4);
        // Weights are indexed in the order the parameters were added: 0 is A, 1 is B.
        Assert.Equal(0f, animator.GetWeight(0));
        Assert.Equal(1f, animator.GetWeight(1));
    }

    [Fact]
    public void ClonedAnimator_DrivesItsOwnLimbs()
    {
        var h = new EngineHarness(_ => { });
        var template = RunnerTemplate();
        var first = h.Host.Scenes.Instantiate(template);
        var second = h.Host.Scenes.Instantiate(template);

        first.RequireComponent<Animator>().SetBool("C", true);
        h.Frames(30);

        // The clone's limb must be its own child; a binding still pointing at the template would
        // move the wrong body.
        Assert.Same(first.GetChild(0), first.RequireComponent<Animator>().GetLimb("Body"));
        Assert.Equal(40f, BodyLift(first), 4);
        Assert.Equal(0f, BodyLift(second), 4);
        Assert.Equal(0f, BodyLift(template), 4);
    }

    [Fact]
    public void WarmAnimator_AllocatesNothingPerFrame()
    {
        var h = new EngineHarness(_ => { });
        var animator = h.Host.Scenes.Instantiate(RunnerTemplate()).RequireComponent<Animator>();
        animator.SetBool("A", true);
        // Warm-up frames let one-time allocations happen before the count starts.
        h.Frames(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        animator.SetBool("A", false);
        animator.SetBool("B", true);
        // The measured stretch includes the switch and its cross-fade as well as steady play, and
        // the whole host step must stay free of allocations on this thread.
        h.Frames(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

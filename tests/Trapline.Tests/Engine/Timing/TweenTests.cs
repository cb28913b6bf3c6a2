/*
 * Checks easing curves, delays, rotation direction, cancelling and the order of tweens. Most tests
 * start tweens on a spawned node, advance the harness by a number of frames at 60 a second and
 * read the node or the values passed to callbacks. Many run a frame or more beyond the nominal
 * end, so they check the final value and not the exact finishing frame. EaseOutExpo stops 1/1024
 * short of its target, which several expected values depend on.
 */
using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Timing;

namespace Trapline.Tests.Engine.Timing;

public sealed class TweenTests
{
    /// <summary>Each curve's share of the way at the start, the middle and the end.</summary>
    private static readonly Dictionary<Ease, (float Start, float Middle, float End)> Curves = new()
    {
        [Ease.Linear] = (0f, 0.5f, 1f),
        [Ease.EaseInCubic] = (0f, 0.125f, 1f),
        [Ease.EaseInQuart] = (0f, 0.0625f, 1f),
        [Ease.EaseOutQuart] = (0f, 0.9375f, 1f),
        [Ease.EaseInExpo] = (0f, 0.03125f, 1f),
        // Not snapped to its target: 1 - 2^-10 of the way at the end.
        [Ease.EaseOutExpo] = (0f, 0.96875f, 0.9990234f),
        [Ease.EaseOutBounce] = (0f, 0.765625f, 1f),
    };

    /// <summary>
    /// Cases come from the enum and not from Curves, so an ease added without expected values fails
    /// its test instead of being passed over.
    /// </summary>
    public static TheoryData<Ease, float> EveryEaseAtStartMiddleAndEnd()
    {
        var cases = new TheoryData<Ease, float>();
        foreach (var ease in Enum.GetValues<Ease>())
            foreach (float t in (float[])[0f, 0.5f, 1f]) cases.Add(ease, t);
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryEaseAtStartMiddleAndEnd))]
    public void Eases_FollowTheirCurves(Ease ease, float t)
    {
        Assert.True(Curves.TryGetValue(ease, out var curve), $"{ease} has no expected curve values in this test");
        float expected = t == 0f ? curve.Start : t == 1f ? curve.End : curve.Middle;
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Fact]
    public void EaseOutExpoTween_EndsShortOfItsTarget()
    {
        var h = new EngineHarness(_ => { });
        var node = h.Spawn();
        float last = -1f;
        bool completed = false;
        Tween.Value(node, 0f, 201f, 2f).SetEase(Ease.EaseOutExpo).OnUpdate(v => last = v).OnComplete(() => completed = true);

        h.Frames(121);

        Assert.True(completed);
        // 201 less 201/1024 is about 200.8037, so a cast to int shows 200 and not 201.
        Assert.Equal(200.8037f, last, 3);
        Assert.Equal(200, (int)last);
    }

    [Fact]
    public void StartValue_IsReadWhenTheDelayRunsOut()
    {
        var h = new EngineHarness(_ => { });
        var node = h.Spawn();
        Tween.MoveLocal(node, Axis.Z, 10f, 1f).SetDelay(0.5f);
        h.Frames(15);
        node.LocalPosition = new Vector3(0, 0, 4f);

        // The delay ends at frame 30, when the node stands at 4, so halfway through the run, at
        // frame 60, it is at 4 + 6 / 2 = 7. A start value read at the call would give 5.
        h.Frames(45);
        Assert.Equal(7f, node.LocalPosition.Z, 1);
        h.Frames(31);
        Assert.Equal(10f, node.LocalPosition.Z, 4);
    }

    [Fact]
    public void DelayLeftover_CountsTowardsTheRun()
    {
        var h = new EngineHarness(_ => { });
        var node = h.Spawn();
        bool done = false;
        Tween.Value(node, 0f, 1f, 0.5f).SetDelay(0.25f).OnComplete(() => done = true);

        // Delay and run make 0.75 seconds, or 45 frames; no frame may be lost where one passes
        // into the other.
        h.Frames(44);
        Assert.False(done);
        h.Frames(1);
        Assert.True(done);
    }

    /// <summary>
    /// The result is the target plus or minus whole turns, within half a turn of the start: from
    /// 350, a target of 10 becomes 370. In the last case both ways are equally long and the lower
    /// angle is expected.
    /// </summary>
    [Theory]
    [InlineData(0f, -90f, -90f)]
    [InlineData(270f, -180f, 180f)]
    [InlineData(350f, 10f, 370f)]
    [InlineData(10f, 350f, -10f)]
    [InlineData(0f, 180f, -180f)]
    public void NearestEquivalent_TakesTheShortWayRound(float start, float target, float expected) =>
        Assert.Equal(expected, EulerAngles.NearestEquivalent(start, target), 4);

    [Fact]
    public void AxeSwing_SecondSwingCarriesOnInTheSameDirection()
    {
        var h = new EngineHarness(_ => { });
        var axe = h.Spawn("Axe");
        var seen = new List<float>();
        // The first swing stops 90/1024 of a degree short, at about 270.09, and the second starts
        // from there; hence the upper bound of 271 below.
        Tween.RotateWorld(axe, Axis.Z, -90f, 0.25f).SetEase(Ease.EaseOutExpo).OnComplete(() =>
            Tween.RotateWorld(axe, Axis.Z, -180f, 0.25f).SetEase(Ease.EaseOutExpo).OnUpdate(seen.Add));

        h.Frames(40);

        // From about 270 the nearest equivalent of -180 is 180: the axe keeps turning the same way.
        Assert.All(seen, v => Assert.InRange(v, 180f, 271f));
        Assert.Equal(180f, axe.WorldEulerAngles.Z, 0);
    }

    [Fact]
    public void RemovedNode_EndsItsTweensWithoutCallbacks()
    {
        var h = new EngineHarness(_ => { });
        var node = h.Spawn();
        int updates = 0;
        bool completed = false;
        Tween.Value(node, 0f, 1f, 1f).OnUpdate(_ => updates++).OnComplete(() => completed = true);
        h.Frames(10);

        h.Host.Scenes.Remove(node);
        h.Frames(1);
        // Counted one frame after the removal, so the test does not depend on whether that frame
        // still updates. The 80 frames that follow outlast the rest of the tween.
        int afterRemoval = updates;
        h.Frames(80);

        Assert.Equal(afterRemoval, updates);
        Assert.False(completed);
        Assert.Equal(0, h.Host.Tweens.Count);
    }

    [Fact]
    public void CancelAll_StopsEveryTweenOfThatNodeOnly()
    {
        var h = new EngineHarness(_ => { });
        var a = h.Spawn("A");
        var b = h.Spawn("B");
        Tween.MoveLocal(a, Axis.X, 5f, 1f);
        Tween.ScaleLocal(a, Axis.Y, 5f, 1f);
        Tween.MoveLocal(b, Axis.X, 5f, 1f);
        h.Frames(1);

        Tween.CancelAll(a);
        h.Frames(70);

        // One frame of the move covers only a small part of the 5 units, so staying below 1 shows
        // that it stopped there.
        Assert.True(a.LocalPosition.X < 1f);
        Assert.Equal(5f, b.LocalPosition.X, 4);
    }

    [Fact]
    public void ColourTween_FadesOnlyWhatItIsAskedTo()
    {
        var h = new EngineHarness(_ => { });
        var node = h.Spawn();
        var widget = node.AddComponent<Trapline.Engine.UI.Image>();
        widget.Color = new Color(0.2f, 0.4f, 0.6f, 1f);

        Tween.Color(widget, widget.Color.WithAlpha(0f), 1f).SetEase(Ease.EaseOutExpo);
        h.Frames(61);

        Assert.Equal(0.2f, widget.Color.R, 4);
        Assert.Equal(0.6f, widget.Color.B, 4);
        // Alpha ends at 1/1024, just under 0.001, and not at exactly zero.
        Assert.InRange(widget.Color.A, 0f, 0.002f);
    }

    [Fact]
    public void TweensOfOneFrame_RunInTheOrderTheyWereStarted()
    {
        var h = new EngineHarness(_ => { });
        var blade = h.Spawn("Blade");
        // The two moves overlap from 0.75 to 1 second and both write X. The one started later must
        // write last in each frame, and it also ends last, at 1.25 seconds or frame 75.
        Tween.MoveLocal(blade, Axis.X, 0.275f, 0.5f).SetDelay(0.5f);
        Tween.MoveLocal(blade, Axis.X, -0.275f, 0.5f).SetDelay(0.75f);

        h.Frames(80);

        Assert.Equal(-0.275f, blade.LocalPosition.X, 4);
    }
}

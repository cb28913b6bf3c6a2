/*
 * Drives a PlayStage frame by frame and checks where the CameraFollow component puts its node: the
 * smoothing step, the choice of runner to follow, the clear view from the failure camera, and the
 * framing of a trap together with the crowd. Each test builds its own stage, so no state passes
 * between them. SegmentHitsBox does the geometry of the sight lines, and Renderers collects a
 * prop's meshes for the fade check. The framing test borrows Corners and ViewPoint from
 * CameraFramingTests, so its projection uses that class's field of view and aspect.
 */
using System.Numerics;
using Trapline.Content.Levels;
using Trapline.Content.Traps;
using Trapline.Engine.Rendering;
using Trapline.Play;
using Trapline.Progress;

namespace Trapline.Tests.Play;

public sealed class CameraFollowTests
{
    [Fact]
    public void EachFrame_TheCameraCoversItsShareOfTheWay_AndLooksAtTheTarget()
    {
        var stage = new PlayStage(PlayStage.Uniform(3f, "Axe", "EmptyProps"));
        var camera = stage.Host.Instance<CameraFollow>();
        var target = stage.Runners()[0].Node;
        camera.target = target;
        camera.smoothSpeed = 0.125f;
        var goal = target.WorldPosition + camera.offset;
        // The camera starts 8 units from its goal. With smoothSpeed at 0.125 one frame covers 8 *
        // 0.125 = 1 unit, which leaves the 7 asserted below.
        camera.Node.WorldPosition = goal + new Vector3(0f, 0f, -8f);

        stage.Frames(1);

        Assert.Equal(7f, Vector3.Distance(goal, camera.Node.WorldPosition), 4);
        var towardsTarget = Vector3.Normalize(target.WorldPosition - camera.Node.WorldPosition);
        Assert.Equal(1f, Vector3.Dot(towardsTarget, camera.Node.Forward), 4);
    }

    [Fact]
    public void InPlay_TheCameraTakesTheFirstRunner_AndFallsBackToTheNextWhenItIsKilled()
    {
        var stage = new PlayStage(PlayStage.Uniform(3f, "Axe", "EmptyProps"));
        stage.Play();
        var camera = stage.Host.Instance<CameraFollow>();
        stage.Frames(1);
        var first = stage.Runners()[0];
        Assert.Same(first.Node, camera.target);

        PlayStage.Kill(first);
        // The list is read again after these frames, because a killed runner leaves the crowd only
        // after its ragdoll has had a first frame.
        stage.Frames(3);

        Assert.Same(stage.Runners()[0].Node, camera.target);
        Assert.Equal(GamePhase.GamePlay, stage.Phase);
    }

    [Fact]
    public void AfterTheLevelHasEnded_AKilledFirstRunner_LeavesTheCameraOnOneStillStanding()
    {
        var stage = new PlayStage(PlayStage.Uniform(3f, "Axe", "EmptyProps"));
        stage.Play();
        var camera = stage.Host.Instance<CameraFollow>();
        Assert.True(stage.Until(() => stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));
        // Setting the phase by hand ends the level without waiting for a runner to reach the
        // finish.
        stage.Phase = GamePhase.LevelFailed;

        // The ragdoll looks for a runner to follow on its first frame, before the killed one has left the crowd.
        PlayStage.Kill(stage.Runners()[0]);
        stage.Frames(3);

        Assert.NotNull(camera.target);
        Assert.False(camera.target.IsRemoved, "the camera was left on the removed runner");
        Assert.Same(stage.Runners()[0].Node, camera.target);
    }

    [Fact]
    public void FromTheFailureCameraSpot_NothingOfTheFinishStandsBetweenItAndTheCrowdStoppedThere()
    {
        var stage = new PlayStage(PlayStage.Uniform(3f, "Axe", "EmptyProps"));
        var finish = stage.Manager.AllPropsList[^1];
        var eye = finish.WorldPosition + GamePlayManager.FailedCameraOffset;

        // Runners stop on the line within their spawn spread of it, and are seen from their feet to their heads.
        for (float dz = -GamePlayManager.SpawnSpread; dz <= GamePlayManager.SpawnSpread + 1e-3f; dz += 0.15f)
            for (float x = -GamePlayManager.SpawnSpread; x <= GamePlayManager.SpawnSpread + 1e-3f; x += 0.15f)
                foreach (float y in new[] { 0.1f, 0.6f })
                {
                    var runner = finish.WorldPosition + new Vector3(x, y, dz);
                    for (int i = 0; i < finish.ChildCount; i++)
                    {
                        var part = finish.GetChild(i);
                        if (part.Name == "FinishLine") continue;
                        // Takes the part as a unit box scaled by LocalScale, centred on its
                        // position and aligned with the axes. A rotated part, or a scaled finish,
                        // would need another measure.
                        var half = part.LocalScale / 2f;
                        Assert.False(SegmentHitsBox(eye, runner, part.WorldPosition - half, part.WorldPosition + half),
                            $"{part.Name} hides a runner at {runner} from the failure camera");
                    }
                }
    }

    /// <summary>
    /// Clips the segment against the box one axis at a time, keeping the stretch inside as
    /// fractions of the way. Going from x = 0 to 10 past a box from 4 to 6 leaves 0.4 to 0.6; if
    /// another axis allows only 0.7 to 0.9, enter passes leave and the box is missed. Touching a
    /// face counts as a hit.
    /// </summary>
    private static bool SegmentHitsBox(Vector3 from, Vector3 to, Vector3 min, Vector3 max)
    {
        float enter = 0f, leave = 1f;
        var d = to - from;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = from[axis], v = d[axis];
            // Parallel to this pair of faces the division below would blow up. Such a segment
            // misses if it starts outside them, and otherwise this axis sets no limit.
            if (MathF.Abs(v) < 1e-6f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            float t1 = (min[axis] - o) / v, t2 = (max[axis] - o) / v;
            // A negative direction swaps t1 and t2, so they are sorted before use.
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            leave = MathF.Min(leave, MathF.Max(t1, t2));
            if (enter > leave) return false;
        }
        return true;
    }

    [Fact]
    public void ATrapBesideTheCourse_AndTheCrowd_AreHeldInTheFreeBand_WhileThePropsPassedFadeAway()
    {
        // The cannon unlocks at level 70; an axe on the first stretch is the prop the crowd passes.
        var levels = Enumerable.Range(1, 80).Select(n => new LevelDefinition(n, 8f, n == 70 ? ["Axe", "Cannon", "EmptyProps"] : ["Axe", "EmptyProps"]));
        // LvlNo counts from zero, so 69 opens level 70, the one with the cannon.
        var stage = new PlayStage(LevelCatalogue.From([.. levels]), new Dictionary<string, int> { ["LvlNo"] = 69 });
        stage.Play();
        var axe = stage.Manager.AllPropsList[2];
        var cannon = stage.Manager.AllPropsList[4];
        Assert.Equal(("Axe", "Cannon"), (axe.Name, cannon.Name));

        Assert.True(stage.Until(() => stage.Manager.propsIndex == 4 && stage.Ui.gp_ActiveBtn.ActiveSelf), "the cannon's stretch never began");
        stage.Seconds(1f);

        var camera = stage.Host.Instance<CameraFollow>().Node;
        Assert.True(PropBounds.TryMeasure(cannon, node => node.Tag == PropKit.StructureTag, out var min, out var max));
        var points = CameraFramingTests.Corners(min, max).Concat(stage.Runners().Select(r => r.Node.WorldPosition));
        Assert.All(points, point =>
        {
            // ViewPoint needs only a direction, so a point one Forward ahead of the camera serves
            // as the look point.
            var (x, y) = CameraFramingTests.ViewPoint(camera.WorldPosition, camera.WorldPosition + camera.Forward, point);
            Assert.InRange(MathF.Abs(x), 0f, 1f);
            Assert.InRange(y, -0.55f, 0.65f);
        });

        Assert.True(stage.Until(() => stage.Runners().All(r => r.Node.WorldPosition.Z > axe.WorldPosition.Z + PassedPropFader.PassedBy)));
        // The tenth of a second beyond FadeSeconds lets the last runner's passing be noticed and
        // the fade run out.
        stage.Seconds(PassedPropFader.FadeSeconds + 0.1f);
        Assert.All(Renderers(axe), r => Assert.False(r.Enabled));
        Assert.All(Renderers(cannon), r => Assert.True(r.Enabled && r.Tint.A == 1f));
    }

    private static List<MeshRenderer> Renderers(Trapline.Engine.SceneGraph.SceneObject prop)
    {
        var found = new List<MeshRenderer>();
        prop.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}

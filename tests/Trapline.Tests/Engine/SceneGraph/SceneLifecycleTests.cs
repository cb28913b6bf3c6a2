/*
 * Fixes the order and timing of scene events as seen from outside: removals and scene loads wait
 * for the end of a frame, kept nodes outlive loads, and hooks run in a set order. The tests build
 * scenes through EngineHarness callbacks, advance time only with Frames, and look at the result
 * before and after that call. Counter and HookRecorder supply the evidence of which frames and
 * hooks reached a component.
 */
using Trapline.Engine.SceneGraph;

namespace Trapline.Tests.Engine.SceneGraph;

public sealed class SceneLifecycleTests
{
    private sealed class Counter : Component
    {
        public int Frames;

        protected override void OnFrame() => Frames++;
    }

    [Fact]
    public void RemovalIsDeferred_SoALoopStillCountsTheRemovedSibling()
    {
        // Assigned inside the scene callback, which must have run by the time the harness is
        // constructed, because the loop below uses the node at once.
        SceneObject crowd = null!;
        var h = new EngineHarness(scene =>
        {
            crowd = scene.CreateRoot("AllCharacter");
            for (int i = 0; i < 3; i++) _ = new SceneObject($"Character{i}", crowd);
        });

        int visited = 0;
        // ChildCount is read again on each pass, so an immediate removal would skip siblings:
        // taking out index 0 of 3 would move the third child to index 1, and the loop would end
        // after 2 visits instead of 3.
        for (int i = 0; i < crowd.ChildCount; i++)
        {
            visited++;
            h.Host.Scenes.Remove(crowd.GetChild(i));
        }
        Assert.Equal(3, visited);
        Assert.NotNull(h.Host.Scenes.FindActive("Character1"));

        h.Frames(1);
        Assert.Equal(0, crowd.ChildCount);
        Assert.Null(h.Host.Scenes.FindActive("Character1"));
    }

    [Fact]
    public void SceneLoad_TakesEffectAtTheEndOfTheFrame_AndSurvivorsKeepTheirState()
    {
        SceneObject levelNode = null!;
        Counter keeper = null!;
        var h = new EngineHarness(
            scene =>
            {
                keeper = scene.CreateRoot("Keeper").AddComponent<Counter>();
            },
            (1, scene => levelNode = scene.CreateRoot("Level")));
        // Must come before the first load, which would otherwise take the keeper away with its
        // scene.
        h.Host.Scenes.KeepAcrossLoads(keeper.Node);
        h.Frames(3);

        h.Host.Scenes.LoadScene(1);
        // Between the request and the end of the frame the old scene is still the one that can be
        // found.
        Assert.NotNull(h.Host.Scenes.FindActive("Keeper"));
        Assert.Null(h.Host.Scenes.FindActive("Level"));
        h.Frames(1);
        var first = levelNode;
        Assert.NotNull(h.Host.Scenes.FindActive("Level"));

        // Loading the scene that is already current still rebuilds it: the old node is removed and
        // the callback assigns a new one to levelNode.
        h.Host.Scenes.LoadScene(1);
        h.Frames(1);

        Assert.True(first.IsRemoved);
        Assert.NotSame(first, levelNode);
        // Three frames before the loads and one for each load make 3 + 1 + 1 = 5, so the component
        // was neither reset nor skipped.
        Assert.Equal(5, keeper.Frames);
        Assert.False(keeper.Node.IsRemoved);
    }

    [Fact]
    public void HooksRun_CreateThenFirstFrameThenFrames_AndRemovedAtTheEnd()
    {
        var h = new EngineHarness(_ => { });
        var node = h.Spawn();
        var rec = node.AddComponent<HookRecorder>();
        h.Frames(2);
        node.SetActive(false);
        h.Frames(1);
        node.SetActive(true);
        h.Host.Scenes.Remove(node);
        h.Frames(1);

        // Switching the node back on repeats "activated" but not "create" or "first". The removed
        // node still gets the frame in which its removal is pending, then "deactivated" and
        // "removed".
        Assert.Equal(["create", "activated", "first", "frame", "frame", "deactivated", "activated", "frame", "deactivated", "removed"], rec.Calls);
    }

    [Fact]
    public void FindActive_SkipsInactiveNodes()
    {
        var h = new EngineHarness(scene =>
        {
            var root = scene.CreateRoot("Screens");
            _ = new SceneObject("Hidden", root);
            root.GetChild(0).SetActive(false);
        });

        Assert.NotNull(h.Host.Scenes.FindActive("Screens"));
        Assert.Null(h.Host.Scenes.FindActive("Hidden"));
    }
}

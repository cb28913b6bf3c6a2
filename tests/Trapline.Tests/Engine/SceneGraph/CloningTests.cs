/*
 * Pins down how Instantiate copies a SceneObject tree. Wiring carries the kinds of field that need
 * different treatment: references into the tree and out of it, lists, a delegate and a field
 * marked NotCloned. The first test wires a template by hand and inspects the copy; the second uses
 * HookRecorder to show when the hooks of an inactive copy run.
 */
using System.Numerics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Tests.Engine.SceneGraph;

public sealed class CloningTests
{
    private sealed class Wiring : Component
    {
        public SceneObject? Inside;
        public SceneObject? Outside;
        public Wiring? Peer;
        public List<SceneObject> Parts = [];
        public List<int> Numbers = [];
        public Action? Handler;
        [NotCloned] public int RuntimeCounter;

        public void Handle() => RuntimeCounter++;
    }

    [Fact]
    public void Clone_RemapsReferencesIntoItsTreeAndKeepsTheRest()
    {
        var h = new EngineHarness(_ => { });
        var outside = h.Spawn("Outside");
        var template = new SceneObject("Runner");
        var arm = new SceneObject("Arm", template);
        var leg = new SceneObject("Leg", template);
        var root = template.AddComponent<Wiring>();
        var child = arm.AddComponent<Wiring>();
        root.Inside = arm;
        root.Outside = outside;
        root.Peer = child;
        // Mixes two nodes of the tree with one from outside, so the copied list must hold two
        // remapped entries and one unchanged, in the same order.
        root.Parts = [arm, leg, outside];
        root.Numbers = [1, 2];
        // The delegate's target is the template's own child, so a plain copy of the field would
        // still call into the template.
        root.Handler = child.Handle;
        // Not zero, so the 0 expected in the copy shows that the value was left behind.
        root.RuntimeCounter = 5;

        var copy = h.Host.Scenes.Instantiate(template);
        var copied = copy.RequireComponent<Wiring>();

        Assert.Equal("Runner(Clone)", copy.Name);
        Assert.Equal("Arm", copy.GetChild(0).Name);
        Assert.Same(copy.GetChild(0), copied.Inside);
        Assert.Same(outside, copied.Outside);
        Assert.Same(copy.GetChild(0).GetComponent<Wiring>(), copied.Peer);
        Assert.Equal([copy.GetChild(0), copy.GetChild(1), outside], copied.Parts);
        Assert.NotSame(root.Numbers, copied.Numbers);
        Assert.Equal(0, copied.RuntimeCounter);
        // Raises the counter of the copied peer from 0 to 1 while the template's child stays at 0,
        // which proves the delegate was bound to the copied child.
        copied.Handler!();
        Assert.Equal(1, copied.Peer!.RuntimeCounter);
        Assert.Equal(0, child.RuntimeCounter);
    }

    [Fact]
    public void Clone_OfAnInactiveTemplateStaysInactiveUntilSwitchedOn()
    {
        var h = new EngineHarness(_ => { });
        var template = new SceneObject("Coin");
        var recorder = template.AddComponent<HookRecorder>();
        template.SetActive(false);

        var copy = h.Host.Scenes.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var calls = copy.RequireComponent<HookRecorder>().Calls;
        // Not even the create hook runs while the copy is inactive; it comes with the switch
        // below.
        Assert.Empty(calls);

        copy.SetActive(true);
        h.Frames(2);

        Assert.Equal(["create", "activated", "first", "frame", "frame"], calls);
        // The template's list stays empty, so the copy records into a list of its own.
        Assert.Empty(recorder.Calls);
        Assert.Equal(new Vector3(1, 2, 3), copy.WorldPosition);
    }
}

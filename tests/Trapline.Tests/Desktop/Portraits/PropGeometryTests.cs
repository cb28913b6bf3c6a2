/*
 * Checks which renderers of a trap's prop PropGeometry.Of picks for its portrait, and the points
 * it reports for framing them. Small props built with Part cover the rules one at a time: hidden
 * parts, course furniture, and matching pairs on both sides of the course. Two further tests run
 * over the game's real props, to show that node names play no role and that each built kind keeps
 * something to show.
 */
using System.Numerics;
using Trapline.Content;
using Trapline.Content.Traps;
using Trapline.Desktop.Rendering.Portraits;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Tests.Traps.Shared;
using Trapline.Traps;

namespace Trapline.Tests.Desktop.Portraits;

public sealed class PropGeometryTests
{
    private static readonly Material Steel = new("Steel");
    /// <summary>
    /// Shared by the tests of this class and built only when one of them first needs it.
    /// </summary>
    private static readonly Lazy<GameContent> Content = new(() => new GameContent());

    [Fact]
    public void ThePortrait_ShowsTheDrawnParts_WhereTheyStand_AndLeavesOutHiddenOnes()
    {
        var prop = new SceneObject("Trap");
        var blade = Part(prop, "Blade", new Vector3(1f, 2f, 0f), new Vector3(0.5f, 0.1f, 0.2f));
        // The scale doubles the half width to 1, so around the centre (1, 2, 0) the blade spans x
        // from 0 to 2, y from 1.9 to 2.1 and z from -0.2 to 0.2. Those are the bounds checked
        // below, and they hold only if the node's transform is applied.
        blade.Node.LocalScale = new Vector3(2f, 1f, 1f);
        var shot = Part(prop, "Shot", Vector3.Zero, new Vector3(0.1f));
        // A part can be undrawn in three ways, and each gets one here: an inactive node, a
        // disabled renderer and a missing material.
        shot.Node.SetActive(false);
        Part(prop, "Switched off", Vector3.Zero, new Vector3(0.1f)).Enabled = false;
        Part(prop, "Bare", Vector3.Zero, new Vector3(0.1f)).Material = null;

        var geometry = PropGeometry.Of(prop);

        Assert.Equal([blade], geometry.Renderers);
        Assert.Equal(new Vector3(0f, 1.9f, -0.2f), Min(geometry.Points));
        Assert.Equal(new Vector3(2f, 2.1f, 0.2f), Max(geometry.Points));
    }

    [Fact]
    public void TheCourseFurniture_IsLeftOut()
    {
        var kit = new PropKit(Content.Value);
        var prop = new SceneObject("Trap");
        var hammer = Part(prop, "Head", new Vector3(0f, 1.5f, 0f), new Vector3(0.3f));
        kit.Gantry(prop, 2.6f);
        kit.Post(prop, "Mount", -PropKit.PostX, 0.5f, 0.4f);
        kit.Beacons(prop, -0.5f);
        // Three plain boxes join the kit's own furniture: one reaching from -0.1 down to -1.3, one
        // only 0.006 high on the ground, and a thin bar 5 units long across the course.
        Part(prop, "Pier", new Vector3(-2.5f, -0.7f, 0f), new Vector3(0.13f, 0.6f, 0.13f));
        Part(prop, "Rim", new Vector3(0f, 0.003f, 0f), new Vector3(1f, 0.003f, 1f));
        Part(prop, "Axle", new Vector3(0f, 0.85f, 0.5f), new Vector3(2.5f, 0.03f, 0.03f));

        Assert.Equal([hammer], PropGeometry.Of(prop).Renderers);
    }

    [Fact]
    public void RenamingEveryNodeOfAProp_ChangesNothingItsPortraitShows()
    {
        foreach (var trap in TrapCatalogue.All.Where(t => t.Prop != null))
        {
            var prop = TrapCatalogue.BuildProp(trap.Name, Content.Value)!;
            // Copied to a list before the renaming, so the comparison has the earlier choice to
            // hold against the new one.
            var shown = PropGeometry.Of(prop).Renderers.ToList();

            RenameAll(prop);

            // The same prop is examined twice, so the very same renderers must come back in the
            // same order.
            Assert.True(shown.SequenceEqual(PropGeometry.Of(prop).Renderers), $"{trap.Name}: renaming its nodes changed its portrait");
        }
    }

    /// <summary>
    /// The height serves as both centre and half extent, so a part stands on the ground and is
    /// twice that tall. The pair spans 5.6 units: at 0.7 tall it would make a strip eight times as
    /// wide as high, so one side is shown, while at 5 tall it is nearly square and both stay. A
    /// part in the middle keeps all three.
    /// </summary>
    [Theory]
    [InlineData(0.35f, false, 1)]
    [InlineData(2.5f, false, 2)]
    [InlineData(0.35f, true, 3)]
    public void PartsInPairs_AcrossTheCourse_ShowOneSide_OnlyWhenBothWouldMakeAStrip(float height, bool somethingInTheMiddle, int shown)
    {
        var prop = new SceneObject("Trap");
        var left = Part(prop, "Left", new Vector3(-2.5f, height, 0f), new Vector3(0.3f, height, 0.3f));
        Part(prop, "Right", new Vector3(2.5f, height, 0f), new Vector3(0.3f, height, 0.3f));
        if (somethingInTheMiddle) Part(prop, "Middle", new Vector3(0f, height, 0f), new Vector3(0.3f, height, 0.3f));

        var renderers = PropGeometry.Of(prop).Renderers;

        Assert.Equal(shown, renderers.Count);
        // When only one side is shown, it has to be the one at negative x.
        Assert.Contains(left, renderers);
    }

    [Theory]
    [MemberData(nameof(TrapKinds.Built), MemberType = typeof(TrapKinds))]
    public void EveryTrapsProp_KeepsSomethingToPortray_AboveTheWater(string kind)
    {
        var prop = new TrapPropFactory().Build(kind, Content.Value);

        Assert.NotNull(prop);
        var geometry = PropGeometry.Of(prop);
        Assert.NotEmpty(geometry.Renderers);
        // The margin of 0.05 above the foot of the posts catches any part that reaches as deep as
        // they do.
        Assert.All(geometry.Points, p => Assert.True(p.Y > PropKit.PostFoot + 0.05f, $"{kind} shows a part reaching into the water"));
    }

    /// <summary>A box renderer on a node of its own, centred at <paramref name="centre"/> with half extents <paramref name="half"/>.</summary>
    private static MeshRenderer Part(SceneObject parent, string name, Vector3 centre, Vector3 half)
    {
        var node = new SceneObject(name, parent) { LocalPosition = centre };
        // The corners surround the node's own origin, so the node's position alone places the box.
        Vector3[] corners = [.. Enumerable.Range(0, 8).Select(i => new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z))];
        // Two triangles are enough for a valid mesh, since these tests look at the vertices and
        // not at a drawn surface.
        var mesh = new Mesh(name, corners, [.. corners.Select(Vector3.Normalize)], new Vector2[8], [0, 1, 2, 1, 3, 2]);
        return node.AddComponent(new MeshRenderer { Mesh = mesh, Material = Steel });
    }

    /// <summary>
    /// Starting from the largest float lets the first point replace the seed on every axis; Max
    /// does the same from the lowest.
    /// </summary>
    private static Vector3 Min(IEnumerable<Vector3> points) => points.Aggregate(new Vector3(float.MaxValue), Vector3.Min);

    private static Vector3 Max(IEnumerable<Vector3> points) => points.Aggregate(new Vector3(float.MinValue), Vector3.Max);

    private static void RenameAll(SceneObject node)
    {
        // The new name keeps only the old one's length, so "Blade" becomes "Renamed5" and names of
        // equal length turn identical. A rule based on names would then no longer find what it
        // looks for.
        node.Name = "Renamed" + node.Name.Length;
        for (int i = 0; i < node.ChildCount; i++) RenameAll(node.GetChild(i));
    }
}

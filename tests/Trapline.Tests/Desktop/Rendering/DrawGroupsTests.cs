/*
 * Checks how renderers are sorted into groups that can be drawn together, keyed by mesh object and
 * texture. Tests add renderers one at a time, as a frame would, then read the groups by index;
 * clearing starts the next frame while keeping the group objects for reuse. The last test covers
 * the split point that divides the groups into two halves by renderer count.
 */
using System.Numerics;
using Trapline.Desktop.Rendering;
using Trapline.Engine.Rendering;

namespace Trapline.Tests.Desktop.Rendering;

public sealed class DrawGroupsTests
{
    private static readonly Mesh Limb = Box("Limb");
    // The same vertices in another object: still another upload, so another draw.
    private static readonly Mesh LimbCopy = Box("Limb");
    /// <summary>
    /// Skin and Steel differ as materials but have no texture, so they may share a group; Striped's
    /// texture sets it apart.
    /// </summary>
    private static readonly Material Skin = new("Character");
    private static readonly Material Steel = new("Steel");
    private static readonly Texture Stripes = new("Stripes", 2, 2);
    private static readonly Material Striped = new("Striped") { MainTexture = Stripes };

    [Fact]
    public void RenderersSharingMeshAndTexture_FormOneGroup_WhateverTheirColours_InSceneOrder_GroupsInOrderOfFirstMember()
    {
        var a = Renderer(Limb, Skin);
        var b = Renderer(Limb, Steel);
        var c = Renderer(Limb, Striped);
        var d = Renderer(LimbCopy, Skin);
        var e = Renderer(Limb, Skin);
        var groups = new DrawGroups();

        // The keys come as Limb/none, Limb/none, Limb/Stripes, LimbCopy/none, Limb/none. The last
        // renderer must go back to group 0, although two other groups were opened after it.
        foreach (var r in new[] { a, b, c, d, e }) groups.Add(r, r.Mesh!);

        Assert.Equal(3, groups.Count);
        Assert.Equal([a, b, e], groups[0].Members);
        Assert.Null(groups[0].Texture);
        Assert.Equal([c], groups[1].Members);
        Assert.Same(Stripes, groups[1].Texture);
        Assert.Equal([d], groups[2].Members);
        Assert.Same(LimbCopy, groups[2].Mesh);
    }

    [Fact]
    public void TheNextFrame_ReusesTheGroups_WithNoneOfTheLastFramesRenderers()
    {
        var groups = new DrawGroups();
        groups.Add(Renderer(Limb, Skin), Limb);
        groups.Add(Renderer(Limb, Striped), Limb);
        groups.Add(Renderer(Limb, Striped), Limb);
        // This group held an untextured renderer. Reused below for a striped one, it must take on
        // the new texture as well as drop its old member.
        var firstGroup = groups[0];

        groups.Clear();
        var striped = Renderer(Limb, Striped);
        groups.Add(striped, Limb);

        Assert.Equal(1, groups.Count);
        Assert.Same(firstGroup, groups[0]);
        Assert.Same(Stripes, groups[0].Texture);
        Assert.Equal([striped], groups[0].Members);
        // The second group's object may still be kept for reuse, but an index at or past Count
        // must not reach it.
        Assert.Throws<ArgumentOutOfRangeException>(() => groups[1]);
    }

    // Group sizes, and the group the first half of the renderers ends before. The level-40 crowd's split is the
    // first row; the end when half is only reached there.
    [Theory]
    [InlineData(new[] { 99, 30, 30, 60, 60, 60, 16, 23 }, 4)]
    [InlineData(new[] { 1, 1, 1, 1 }, 2)]
    [InlineData(new[] { 1, 1, 1 }, 2)]
    [InlineData(new[] { 3, 1 }, 1)]
    [InlineData(new[] { 1, 5 }, 2)]
    [InlineData(new[] { 4 }, 1)]
    [InlineData(new int[0], 0)]
    public void Halfway_IsTheFirstGroupWithHalfTheRenderersBeforeIt_OrTheEnd(int[] sizes, int expected)
    {
        var groups = new DrawGroups();
        for (int g = 0; g < sizes.Length; g++)
        {
            // A new mesh for each size keeps the groups apart, since the material is the same
            // throughout.
            var mesh = Box($"Mesh{g}");
            for (int m = 0; m < sizes[g]; m++) groups.Add(Renderer(mesh, Skin), mesh);
        }

        // In the first row the total is 378 and half is 189: three groups hold 159 and four hold
        // 219, so the answer is 4. For { 1, 5 } half is 3, and one group holds only 1, so the
        // answer is the end, 2.
        Assert.Equal(expected, groups.Halfway());

        groups.Clear();
        Assert.Equal(0, groups.Halfway());
    }

    private static MeshRenderer Renderer(Mesh mesh, Material material) => new() { Mesh = mesh, Material = material };

    private static Mesh Box(string name) => new(name, [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [0, 1, 2]);
}

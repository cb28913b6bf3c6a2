/*
 * Guards the agreement between three things: the rectangles of the skin layout, the texture
 * coordinates of the runner meshes, and the colours the painter puts in each rectangle. Reflection
 * gathers the rectangles, and the geometry tests check them against the picture and the meshes.
 * The colour tests read pixels back through Dominant and compare them with NearColour, which looks
 * at the proportions of red, green and blue and so disregards shading.
 */
using System.Reflection;
using Trapline.Content;
using Trapline.Content.Art;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;

namespace Trapline.Tests.Crowd;

public sealed class RunnerSkinTests
{
    private static readonly RunnerSkinStyle Style = RunnerSkinStyle.Default;

    /// <summary>
    /// Picks up the public static fields of type RunnerSkinRect, so a rectangle added to the layout
    /// joins these tests unasked, while fields of another type are passed over. GetValue takes null
    /// because a static field has no instance.
    /// </summary>
    private static IEnumerable<(string Name, RunnerSkinRect Rect)> Rectangles() =>
        typeof(RunnerSkinLayout).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(RunnerSkinRect))
            .Select(f => (f.Name, (RunnerSkinRect)f.GetValue(null)!));

    [Fact]
    public void SkinRectangles_LieInsideThePicture_AndNeverOverlap()
    {
        var rects = Rectangles().ToList();
        // Without a minimum count, a reflection query that found nothing would let the loops below
        // pass without checking anything.
        Assert.True(rects.Count >= 18);
        foreach (var (name, r) in rects)
            Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= RunnerSkinLayout.Size && r.Bottom <= RunnerSkinLayout.Size, $"{name} leaves the picture");
        for (int a = 0; a < rects.Count; a++)
            for (int b = a + 1; b < rects.Count; b++)
            {
                var (p, q) = (rects[a].Rect, rects[b].Rect);
                // Right and Bottom are exclusive, so rectangles that only share an edge don't
                // overlap: spans 0 to 10 and 10 to 20 fail the test 10 < 10.
                bool overlap = p.X < q.Right && q.X < p.Right && p.Y < q.Bottom && q.Y < p.Bottom;
                Assert.False(overlap, $"{rects[a].Name} overlaps {rects[b].Name}");
            }
    }

    [Fact]
    public void EveryFaceOfEveryPart_SamplesOnlyInsideOneRectangle()
    {
        var meshes = new GameContent().RunnerMeshes;
        var rects = Rectangles().Select(r => r.Rect).ToList();
        foreach (var mesh in new[] { meshes.Head, meshes.Torso, meshes.Arm, meshes.Thigh, meshes.Shin })
        {
            // Six faces of four vertices each. The loop relies on this order: face 2 owns vertices
            // 8 to 11.
            Assert.Equal(24, mesh.VertexCount);
            for (int face = 0; face < 6; face++)
            {
                var pixels = Enumerable.Range(face * 4, 4).Select(v => mesh.TexCoords[v] * RunnerSkinLayout.Size).ToList();
                // All four corners must fall in the same rectangle, and strictly inside it. A
                // corner exactly on an edge is refused, as sampling there could blend in the
                // neighbouring pixels.
                Assert.Contains(rects, r => pixels.All(p => p.X > r.X && p.X < r.Right && p.Y > r.Y && p.Y < r.Bottom));
            }
        }
    }

    [Theory]
    [InlineData("TorsoBack", "Shirt")]
    [InlineData("TorsoSide", "Shirt")]
    [InlineData("ArmTop", "Shirt")]
    [InlineData("ThighSide", "Trousers")]
    [InlineData("TorsoBottom", "Trousers")]
    [InlineData("HeadFront", "Skin")]
    [InlineData("ArmBottom", "Skin")]
    [InlineData("HeadTop", "Hair")]
    [InlineData("HeadBack", "Hair")]
    [InlineData("ShinBottom", "Shoes")]
    public void DefaultSkin_ColoursEachPartAsItsLayoutSays(string rectangle, string part)
    {
        var skin = RunnerSkin.Paint("Test", Style);
        var rect = Rectangles().Single(r => r.Name == rectangle).Rect;
        // The part is the name of a RunnerSkinStyle property and the rectangle the name of a
        // layout field, so renaming either member breaks the matching InlineData row at run time,
        // not at compile time.
        var expected = (Color)typeof(RunnerSkinStyle).GetProperty(part)!.GetValue(Style)!;

        Assert.Equal(expected, Dominant(skin, rect), new NearColour());
    }

    [Fact]
    public void ShopSkins_DressShirtTrousersAndHairAsTheirStyleSays_SkinOneAsTheDefault_NoTwoAlike()
    {
        var content = new GameContent();
        for (int i = 0; i < GameContent.SkinColors.Count; i++)
        {
            var skin = content.CharacterTextures[i];
            // Textures and colours count from 0 but SkinStyle counts from 1, so texture 0 belongs
            // to style 1.
            var style = GameContent.SkinStyle(i + 1);
            Assert.Equal(GameContent.SkinColors[i], Dominant(skin, RunnerSkinLayout.TorsoBack), new NearColour());
            Assert.Equal(style.Trousers, Dominant(skin, RunnerSkinLayout.ThighSide), new NearColour());
        }
        Assert.Equal(RunnerSkinStyle.Default, GameContent.SkinStyle(1));
        // Tuples compare by value, so Distinct drops a skin only when shirt, trousers and hair all
        // match another's. Sharing one or two of them is allowed.
        var looks = Enumerable.Range(1, GameContent.SkinColors.Count).Select(n => GameContent.SkinStyle(n)).Select(s => (s.Shirt, s.Trousers, s.Hair));
        Assert.Equal(GameContent.SkinColors.Count, looks.Distinct().Count());
    }

    /// <summary>The most common colour in the rectangle, shading aside: each pixel is compared by hue to the style's colours.</summary>
    private static Color Dominant(Texture skin, RunnerSkinRect rect)
    {
        var pixels = new List<Color>();
        for (int y = rect.Y; y < rect.Bottom; y++)
            for (int x = rect.X; x < rect.Right; x++) pixels.Add(skin.GetPixel(x, y));
        // Pixels are grouped by their hash bucket, and the first pixel of the largest group is
        // returned as painted, not averaged. It may therefore be a shaded one, which is why
        // callers compare it with NearColour.
        return pixels.GroupBy(p => new NearColour().GetHashCode(p)).OrderByDescending(g => g.Count()).First().First();
    }

    /// <summary>Equal up to the painter's gentle shading (at most 15% darker).</summary>
    private sealed class NearColour : IEqualityComparer<Color>
    {
        /// <summary>
        /// The "is var" patterns match whatever they are given and serve only to name the two
        /// results inside one expression.
        /// </summary>
        public bool Equals(Color a, Color b) => Chroma(a) is var x && Chroma(b) is var y
            && MathF.Abs(x.R - y.R) < 0.04f && MathF.Abs(x.G - y.G) < 0.04f && MathF.Abs(x.B - y.B) < 0.04f;

        public int GetHashCode(Color c)
        {
            var n = Chroma(c);
            // Each share of the sum, from 0 to 1, is cut into steps of a twelfth: a share of 0.5
            // lands in step 6.
            return HashCode.Combine((int)(n.R * 12), (int)(n.G * 12), (int)(n.B * 12));
        }

        private static Color Chroma(Color c)
        {
            // Dividing by the sum cancels an even darkening: (0.8, 0.4, 0.4) and the 15% darker
            // (0.68, 0.34, 0.34) both become (0.5, 0.25, 0.25). White and grey come out alike too.
            // The floor avoids dividing by zero for black, which stays (0, 0, 0).
            float sum = MathF.Max(1e-3f, c.R + c.G + c.B);
            return new Color(c.R / sum, c.G / sum, c.B / sum);
        }
    }
}

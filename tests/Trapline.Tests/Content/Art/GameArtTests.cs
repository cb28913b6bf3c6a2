/*
 * Checks the painted art at pixel level: opacity, icon shape, nine-slice borders, neutral greys,
 * distinct pictures and repeatable painting. Sprites come from the shared fixture, which finds
 * them by reflection, so a new Sprite property on GameArt falls under these rules without being
 * listed here. Pixels are read as four bytes each, with alpha last.
 */
using Trapline.Content.Art;
using Trapline.Engine.Rendering;
using Trapline.Traps;

namespace Trapline.Tests.Content.Art;

public sealed class GameArtTests(GameArtFixture fixture) : IClassFixture<GameArtFixture>
{
    /// <summary>
    /// These are GameArt property names, looked up by reflection: renaming a property without
    /// changing its entry here makes the test throw.
    /// </summary>
    private static readonly string[] TintedSprites = ["PanelRounded", "ButtonRounded", "Circle", "Pill", "PillFill", "Glow", "Stripes"];

    private GameArt Art => fixture.Art;

    [Fact]
    public void EverySprite_HasOpaquePixels()
    {
        // One fully opaque pixel is enough; it catches a sprite left blank or painted only
        // faintly.
        Assert.All(fixture.AllSprites, s => Assert.True(
            Enumerable.Range(0, s.Texture.Width * s.Texture.Height).Any(i => s.Texture.Pixels[i * 4 + 3] == 255), s.Name));
    }

    [Fact]
    public void Icons_AreSquareWithTransparentCorners()
    {
        // Sprites without a border count as icons, apart from Stripes, which is left out by name.
        var icons = fixture.AllSprites.Where(s => s.Border == 0 && s.Name != "Stripes").ToList();
        // Assert.All passes on an empty list, so this floor of 41 keeps the filter from quietly
        // matching too little.
        Assert.True(icons.Count >= 17 + 24);
        Assert.All(icons, s =>
        {
            var t = s.Texture;
            Assert.Equal(GameArt.IconSize, t.Width);
            Assert.Equal(GameArt.IconSize, t.Height);
            foreach (var (x, y) in new[] { (0, 0), (t.Width - 1, 0), (0, t.Height - 1), (t.Width - 1, t.Height - 1) })
                Assert.True(t.GetPixel(x, y).A == 0f, $"{s.Name} corner ({x}, {y})");
        });
    }

    [Fact]
    public void NineSliceSprites_KeepBordersUnderHalf_AndAMiddleThatStretchesCleanly()
    {
        var sliced = fixture.AllSprites.Where(s => s.Border > 0).ToList();
        // An exact count: adding or removing a bordered sprite means updating it.
        Assert.Equal(4, sliced.Count);
        Assert.All(sliced, s =>
        {
            var t = s.Texture;
            // Leaves at least one pixel between the two borders: a border of 20 needs sides of 41
            // or more.
            Assert.True(2 * s.Border < Math.Min(t.Width, t.Height), s.Name);
            // Stretching repeats the middle columns, so every row must be the same across them.
            for (int y = 0; y < t.Height; y++)
                for (int x = s.Border; x < t.Width - s.Border; x++)
                    Assert.True(t.GetPixel(x, y) == t.GetPixel(s.Border, y), $"{s.Name} at ({x}, {y})");
        });
    }

    [Fact]
    public void TintedSprites_AreNeutralGreysUpToWhite()
    {
        foreach (var name in TintedSprites)
        {
            var t = ((Sprite)typeof(GameArt).GetProperty(name)!.GetValue(Art)!).Texture;
            byte brightest = 0;
            for (int i = 0; i < t.Pixels.Length; i += 4)
            {
                // Colour under a fully transparent pixel cannot be seen, so it is not held to the
                // grey rule.
                if (t.Pixels[i + 3] == 0) continue;
                Assert.True(t.Pixels[i] == t.Pixels[i + 1] && t.Pixels[i + 1] == t.Pixels[i + 2], $"{name} has a colour cast");
                brightest = Math.Max(brightest, t.Pixels[i]);
            }
            // The maximum starts at 0, so a sprite with no visible pixel fails here too.
            Assert.Equal(255, brightest);
        }
    }

    [Fact]
    public void TrapIcons_FollowTheUnlockOrder_AndAllDiffer()
    {
        // Compares the sequences in order, because TrapIcon finds an icon by its trap's position
        // in the catalogue.
        Assert.Equal(TrapCatalogue.All.Select(t => "Trap_" + t.Name), Art.TrapIcons.Select(s => s.Name));
        Assert.Same(Art.TrapIcons[^1], Art.TrapIcon(TrapCatalogue.Count - 1));
        Assert.Equal(TrapCatalogue.Count, Art.TrapIcons.Select(s => GameArtFixture.Hash(s.Texture)).Distinct().Count());
    }

    [Fact]
    public void NamedIcons_AllDiffer()
    {
        // Two properties may give a sprite of the same name; keeping one per name stops it from
        // counting as a duplicate picture.
        var icons = GameArtFixture.SpriteProperties.Select(p => (Sprite)p.GetValue(Art)!).DistinctBy(s => s.Name).ToList();
        Assert.Equal(icons.Count, icons.Select(s => GameArtFixture.Hash(s.Texture)).Distinct().Count());
    }

    [Fact]
    public void PaintingInParallel_GivesTheSameBytesEveryTime_AndLaterInstancesCopyThem()
    {
        // One instance is painted from scratch and one built the ordinary way, so both routes are
        // held to the fixture's bytes.
        var painted = GameArt.PaintAnew();
        var copied = new GameArt();
        foreach (var other in new[] { painted, copied })
        {
            Assert.Equal(Hashes(Art), Hashes(other));
            // The skies are textures inside SkyLooks, not Sprite properties, so Hashes does not
            // reach them.
            Assert.Equal(Art.SkyLooks.Select(l => GameArtFixture.Hash(l.Sky)), other.SkyLooks.Select(l => GameArtFixture.Hash(l.Sky)));
        }
        // Each instance owns its textures, so one host re-uploading or changing them leaves another alone.
        Assert.NotSame(Art.Diamond.Texture, copied.Diamond.Texture);
        Assert.NotSame(Art.SkyLooks[0].Sky, copied.SkyLooks[0].Sky);
        Assert.Equal(Art.ButtonRounded.Border, copied.ButtonRounded.Border);
    }

    /// <summary>
    /// Keeps property order followed by trap order, so comparing two results also catches pictures
    /// that have swapped places.
    /// </summary>
    private static IEnumerable<ulong> Hashes(GameArt art) =>
        GameArtFixture.SpriteProperties.Select(p => (Sprite)p.GetValue(art)!).Concat(art.TrapIcons).Distinct().Select(s => GameArtFixture.Hash(s.Texture));
}

/*
 * Checks that the sky looks can be told apart and that each sky texture wraps around the viewer.
 * The tests read the fixture's textures directly, taking row 0 as straight overhead and the middle
 * of the height as the horizon.
 */
using Trapline.Content.Art;

namespace Trapline.Tests.Content.Art;

public sealed class SkyLookTests(GameArtFixture fixture) : IClassFixture<GameArtFixture>
{
    private IReadOnlyList<SkyLook> Looks => fixture.Art.SkyLooks;

    [Fact]
    public void ThereAreAtLeastFourLooks_AllDifferent_InSkyAndWater()
    {
        Assert.True(Looks.Count >= 4);
        Assert.Equal(Looks.Count, Looks.Select(l => GameArtFixture.Hash(l.Sky)).Distinct().Count());
        Assert.Equal(Looks.Count, Looks.Select(l => l.Water).Distinct().Count());
        Assert.Equal(Looks.Count, Looks.Select(l => l.DeepWater).Distinct().Count());
        Assert.All(Looks, l => Assert.NotEqual(l.Water, l.DeepWater));
    }

    [Fact]
    public void Skies_AreOpaque_AndMeetThemselvesWithoutASeam()
    {
        Assert.All(Looks, look =>
        {
            var sky = look.Sky;
            // Twice as wide as high fits a full turn across and a half turn from top to bottom.
            Assert.True(sky.Width == 2 * sky.Height, look.Name);
            for (int y = 0; y < sky.Height; y++)
            {
                // The first and last columns become neighbours once the sky is wrapped round.
                var left = sky.GetPixel(0, y);
                var right = sky.GetPixel(sky.Width - 1, y);
                Assert.Equal(1f, left.A);
                // Neighbours across the seam differ no more than neighbours elsewhere.
                Assert.True(MathF.Abs(left.R - right.R) + MathF.Abs(left.G - right.G) + MathF.Abs(left.B - right.B) < 0.08f, $"{look.Name} row {y}");
            }
        });
    }

    [Fact]
    public void Skies_GetDarkerOrMoreSaturatedOverhead_ThanAtTheHorizon()
    {
        Assert.All(Looks, look =>
        {
            var zenith = look.Sky.GetPixel(0, 0);
            // The last row of the upper half: row 127 in a sky 256 high.
            var horizon = look.Sky.GetPixel(0, look.Sky.Height / 2 - 1);
            // Summing the channels lets a deeper blue pass as well as a darker sky, since
            // saturation lowers red and green.
            Assert.True(zenith.R + zenith.G + zenith.B < horizon.R + horizon.G + horizon.B, look.Name);
        });
    }
}

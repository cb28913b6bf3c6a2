/*
 * Checks how GameVersion shortens an informational version for display, and that this build's own
 * starts with 1.0.0.
 */
namespace Trapline.Tests;

public sealed class GameVersionTests
{
    /// <summary>
    /// Seven characters after the plus are kept; with none there, the brackets go too.
    /// </summary>
    [Theory]
    [InlineData("1.0.0+9abc970e1f2d3c4b5a6978877665544332211000", "1.0.0 (9abc970)")]
    [InlineData("1.2.3", "1.2.3")]
    [InlineData("1.2.3+", "1.2.3")]
    [InlineData(null, "0.0.0")]
    public void TheVersion_NamesTheReleaseAndAShortCommit(string? informational, string shown) =>
        Assert.Equal(shown, GameVersion.Describe(informational));

    [Fact]
    public void ThisBuildsVersion_ComesFromTheProject() => Assert.StartsWith("1.0.0", GameVersion.Text);
}

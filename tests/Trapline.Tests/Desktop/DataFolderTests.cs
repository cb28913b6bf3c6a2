/*
 * Checks the order in which the data folder is chosen: the flag, then XDG_DATA_HOME, then the
 * default under the home folder. The candidates are passed in as arguments, so the machine's own
 * environment plays no part.
 */
using Trapline.Desktop.Hosting;

namespace Trapline.Tests.Desktop;

public sealed class DataFolderTests
{
    /// <summary>
    /// The flag's folder is used as given, while the other two get "trapline" added. An empty or
    /// relative XDG value counts as not set.
    /// </summary>
    [Theory]
    [InlineData("/srv/saves", "/xdg", "/srv/saves")]
    [InlineData(null, "/xdg", "/xdg/trapline")]
    [InlineData(null, "relative/xdg", "/home/p/.local/share/trapline")]
    [InlineData(null, "", "/home/p/.local/share/trapline")]
    [InlineData(null, null, "/home/p/.local/share/trapline")]
    public void TheFolder_IsTheFlag_ThenAnAbsoluteXdgDataHome_ThenTheHomeDefault(string? requested, string? xdg, string expected)
    {
        Assert.Equal(expected, DataFolder.Resolve(requested, xdg, "/home/p"));
    }

    [Fact]
    public void ARelativeFlag_IsTakenFromTheWorkingFolder()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves", null, "/home/p"));
    }
}

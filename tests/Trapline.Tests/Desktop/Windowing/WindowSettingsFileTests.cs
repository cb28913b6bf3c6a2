/*
 * Checks that window settings survive a save and load, and that a missing or unreadable file falls
 * back to the defaults. xUnit builds a new instance of the class for each test, so each has its
 * own temporary folder and its own captured log lines, and Dispose removes the folder afterwards.
 */
using Trapline.Desktop.Windowing;
using Trapline.Engine.Services;

namespace Trapline.Tests.Desktop.Windowing;

public sealed class WindowSettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("trapline-window-").FullName;
    private readonly DebugLog log = new();
    private readonly MemoryLogSink lines = new();

    public WindowSettingsFileTests() => log.AddSink(lines);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath => Path.Combine(folder, WindowSettingsFile.FileName);

    [Fact]
    public void SavedSettings_ComeBackAsTheyWere_AndAMissingFileGivesTheDefaults()
    {
        Assert.Equal(WindowSettings.Defaults, WindowSettingsFile.Load(folder, log));

        var saved = new WindowSettings { Width = 720, Height = 1280, X = 300, Y = 40, FullScreen = true };
        WindowSettingsFile.Save(folder, saved, log);

        Assert.Equal(saved, WindowSettingsFile.Load(folder, log));
        // Covers the first load too: a missing file is normal and must not be logged, unlike a
        // damaged one.
        Assert.Empty(lines.Lines);
        // A temporary file left beside the settings would mean the save did not finish cleanly.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// The rows fail at different stages: cut-off JSON, no JSON, valid JSON holding no object, a
    /// value of the wrong type, and a well-formed width too small to accept.
    /// </summary>
    [Theory]
    [InlineData("{ \"width\": 720, \"height\": ")]
    [InlineData("not json at all")]
    [InlineData("null")]
    [InlineData("{ \"width\": \"wide\", \"height\": 960 }")]
    [InlineData("{ \"width\": 10, \"height\": 960 }")]
    public void ADamagedFile_GivesOneLogLineAndTheDefaults(string text)
    {
        File.WriteAllText(FilePath, text);

        Assert.Equal(WindowSettings.Defaults, WindowSettingsFile.Load(folder, log));
        var line = Assert.Single(lines.Lines);
        Assert.Contains(FilePath, line);
        Assert.Contains("damaged", line);
    }

    [Fact]
    public void TheFileHoldsOnlyTheWindow_NoneOfTheProgressKeys()
    {
        WindowSettingsFile.Save(folder, new WindowSettings { X = 10, Y = 20 }, log);
        var text = File.ReadAllText(FilePath);
        // Names are sorted, so their order in the file is free, but the list is exact: a new
        // property in the file must be added here.
        Assert.Equal(["fullScreen", "height", "width", "x", "y"],
            System.Text.Json.JsonDocument.Parse(text).RootElement.EnumerateObject().Select(p => p.Name).Order());
    }
}

/*
 * Checks what ServiceSettings.Load makes of a settings file that is absent, incomplete, valid or
 * damaged. Each case runs on its own instance of the class, so it has a temporary folder and a log
 * sink to itself. The Load helper writes the text there and runs the real loader, then the test
 * compares the settings and the logged lines.
 */
using Trapline.Engine.Services;
using Trapline.Services;

namespace Trapline.Tests.Services;

public sealed class ServiceSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("trapline-services-").FullName;
    private readonly MemoryLogSink log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private ServiceSettings Load(string? contents)
    {
        // Null writes nothing, so the loader meets an empty folder.
        if (contents != null) File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), contents);
        var debugLog = new DebugLog();
        debugLog.AddSink(log);
        return ServiceSettings.Load(folder, debugLog);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("{ \"someOtherService\": 3 }")]
    public void MissingFileOrValue_GivesTheDefaultsQuietly(string? contents)
    {
        Assert.Equal(ServiceSettings.DefaultVibrationPluginClass, Load(contents).VibrationPluginClass);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AGivenPluginClass_IsRead()
    {
        // The text has a // comment and a trailing comma, which strict JSON forbids, so this
        // passes only while the loader accepts both.
        var settings = Load("{\n  // chosen with the plug-in\n  \"vibrationPluginClass\": \"example.haptics.Buzz\",\n}");
        Assert.Equal("example.haptics.Buzz", settings.VibrationPluginClass);
    }

    [Theory]
    [InlineData("{ \"vibrationPluginClass\": ")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{ \"vibrationPluginClass\": \"  \" }")]
    [InlineData("{ \"vibrationPluginClass\": 7 }")]
    public void DamagedFile_GivesTheDefaults_AndOneLogLineNamingIt(string contents)
    {
        Assert.Equal(ServiceSettings.Defaults, Load(contents));
        var line = Assert.Single(log.Lines);
        Assert.Contains(Path.Combine(folder, ServiceSettings.FileName), line);
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Windowing;

/// <summary>
/// <see cref="FileName"/> beside the progress: the window's size, position and full-screen state, apart from the
/// game's progress keys. Read once at start; a damaged file is named in one log line and the defaults are used (the
/// next save replaces it). Written at exit through a temporary file moved over the old one.
/// </summary>
internal static class WindowSettingsFile
{
    public const string FileName = "window.json";

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    };

    public static WindowSettings Load(string folder, DebugLog log)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return WindowSettings.Defaults;
        try
        {
            var read = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(path), JsonOptions)
                ?? throw new JsonException("the file holds null");
            if (read.Width < WindowSettings.MinimumWidth || read.Height < WindowSettings.MinimumHeight)
                throw new JsonException($"the size {read.Width} x {read.Height} is below the smallest window");
            return read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Window settings {path} are damaged ({e.Message}); the window opens at its default size and place");
            return WindowSettings.Defaults;
        }
    }

    /// <summary>Writes the settings; a failure is logged and loses only the window's place.</summary>
    public static void Save(string folder, WindowSettings settings, DebugLog log)
    {
        var path = Path.Combine(folder, FileName);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, settings, JsonOptions);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Window settings {path} could not be written ({e.Message}); the window will open at its default place next time");
        }
    }
}

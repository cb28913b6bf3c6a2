using System.Text.Json;
using Trapline.Engine.Services;

namespace Trapline.Services;

/// <summary>
/// Names the device services are configured with, read from <see cref="FileName"/> in the data folder so they can
/// change without a rebuild. A missing file or value means the default; a damaged file is named in one log line
/// and the defaults are used.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";
    public const string DefaultVibrationPluginClass = "trapline.haptics.VibrationPlugin";

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static ServiceSettings Defaults { get; } = new();

    /// <summary>Fully qualified name of the vibration plug-in's platform class.</summary>
    public string VibrationPluginClass { get; init; } = DefaultVibrationPluginClass;

    /// <summary>Reads <see cref="FileName"/> from <paramref name="folder"/>; no folder or no file gives the defaults.</summary>
    public static ServiceSettings Load(string? folder, DebugLog log)
    {
        if (folder == null) return Defaults;
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return Defaults;
        try
        {
            var read = JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), JsonOptions)
                ?? throw new JsonException("the file holds null");
            if (string.IsNullOrWhiteSpace(read.VibrationPluginClass))
                throw new JsonException($"\"{nameof(VibrationPluginClass)}\" is empty");
            return read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Service settings {path} are damaged ({e.Message}); using the defaults");
            return Defaults;
        }
    }
}

using System.Text.Json;
using Trapline.Engine.Services;

namespace Trapline.Services;

/// <summary>
/// Names the device services are configured with, read from <see cref="FileName"/> in the data folder so they can
/// change without a rebuild: the vibration plug-in's class and the advertising identifiers. A missing file or value
/// means the default; a damaged file is named in one log line and the defaults are used. The identifiers are
/// never written to the log.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";
    public const string DefaultVibrationPluginClass = "trapline.haptics.VibrationPlugin";

    // The house network's identifiers: they only have to be distinct, no ad account stands behind them.
    public const string DefaultAdsApplicationId = "trapline-house-app";
    public const string DefaultBannerAdUnitId = "trapline-house-banner";
    public const string DefaultInterstitialAdUnitId = "trapline-house-interstitial";
    public const string DefaultRewardedAdUnitId = "trapline-house-rewarded";
    public const string DefaultAdsTestDeviceId = "trapline-desktop";

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static ServiceSettings Defaults { get; } = new();

    /// <summary>Fully qualified name of the vibration plug-in's platform class.</summary>
    public string VibrationPluginClass { get; init; } = DefaultVibrationPluginClass;

    /// <summary>The application's id with the advertising network.</summary>
    public string AdsApplicationId { get; init; } = DefaultAdsApplicationId;

    public string BannerAdUnitId { get; init; } = DefaultBannerAdUnitId;

    public string InterstitialAdUnitId { get; init; } = DefaultInterstitialAdUnitId;

    public string RewardedAdUnitId { get; init; } = DefaultRewardedAdUnitId;

    /// <summary>The device every request names as a test device, so its views are never billed.</summary>
    public string AdsTestDeviceId { get; init; } = DefaultAdsTestDeviceId;

    /// <summary>Share of loads, from 0 to 1, that the desktop's house network fails on purpose; none by default.</summary>
    public double AdLoadFailureRate { get; init; }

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
            read.Validate();
            return read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Service settings {path} are damaged ({e.Message}); using the defaults");
            return Defaults;
        }
    }

    private void Validate()
    {
        RequireText(VibrationPluginClass, nameof(VibrationPluginClass));
        RequireText(AdsApplicationId, nameof(AdsApplicationId));
        RequireText(BannerAdUnitId, nameof(BannerAdUnitId));
        RequireText(InterstitialAdUnitId, nameof(InterstitialAdUnitId));
        RequireText(RewardedAdUnitId, nameof(RewardedAdUnitId));
        RequireText(AdsTestDeviceId, nameof(AdsTestDeviceId));
        if (!(AdLoadFailureRate is >= 0d and <= 1d))
            throw new JsonException($"\"{nameof(AdLoadFailureRate)}\" is outside 0 to 1");
    }

    // Names the key only: the value may be an identifier that does not belong in a log.
    private static void RequireText(string value, string name)
    {
        if (string.IsNullOrWhiteSpace(value)) throw new JsonException($"\"{name}\" is empty");
    }
}

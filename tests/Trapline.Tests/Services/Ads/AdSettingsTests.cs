/*
 * Checks how the ad entries of the service settings file are read, both when some are missing and
 * when one is damaged. Load writes the given JSON into a temporary folder and reads it back
 * through ServiceSettings.Load, with a memory sink collecting whatever is logged. A missing key
 * quietly keeps its default, while a bad value gives up the whole file and logs one line.
 */
using Trapline.Engine.Services;
using Trapline.Services;

namespace Trapline.Tests.Services.Ads;

public sealed class AdSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case has its own
    /// folder and an empty log, and Dispose removes the folder afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("trapline-ad-settings-").FullName;
    private readonly MemoryLogSink log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private ServiceSettings Load(string contents)
    {
        File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), contents);
        var debugLog = new DebugLog();
        debugLog.AddSink(log);
        return ServiceSettings.Load(folder, debugLog);
    }

    [Fact]
    public void TheAdIdentifiers_AreRead_AndTheOnesLeftOutKeepTheirDefaults()
    {
        var settings = Load("""{ "adsApplicationId": "app-1", "rewardedAdUnitId": "reward-1", "adLoadFailureRate": 0.25 }""");

        Assert.Equal(("app-1", "reward-1", 0.25), (settings.AdsApplicationId, settings.RewardedAdUnitId, settings.AdLoadFailureRate));
        Assert.Equal(ServiceSettings.DefaultBannerAdUnitId, settings.BannerAdUnitId);
        Assert.Equal(ServiceSettings.DefaultInterstitialAdUnitId, settings.InterstitialAdUnitId);
        Assert.Equal(ServiceSettings.DefaultAdsTestDeviceId, settings.AdsTestDeviceId);
        Assert.Equal(ServiceSettings.DefaultVibrationPluginClass, settings.VibrationPluginClass);
        // Leaving a key out is normal and must not be reported.
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("""{ "bannerAdUnitId": "", "adsApplicationId": "secret-app" }""", "bannerAdUnitId")]
    [InlineData("""{ "adsTestDeviceId": null, "adsApplicationId": "secret-app" }""", "adsTestDeviceId")]
    [InlineData("""{ "adLoadFailureRate": 1.5, "adsApplicationId": "secret-app" }""", "adLoadFailureRate")]
    [InlineData("""{ "interstitialAdUnitId": 42, "adsApplicationId": "secret-app" }""", "interstitialAdUnitId")]
    public void ADamagedAdSetting_GivesTheDefaults_AndOneLineNamingTheKey_ButNoIdentifier(string contents, string key)
    {
        // The valid adsApplicationId beside the bad value is discarded too, so the result is never
        // a mix of file and defaults.
        Assert.Equal(ServiceSettings.Defaults, Load(contents));

        var line = Assert.Single(log.Lines);
        // Case is ignored so the line may name the JSON key or the property.
        Assert.Contains(key, line, StringComparison.OrdinalIgnoreCase);
        // The message may name the faulty key but must not repeat identifiers from the file.
        Assert.DoesNotContain("secret-app", line);
    }
}

/*
 * Builds the ad request that a load such as CreateAndLoadRewardedAd passes to its new ad; the
 * targeting is fixed by the constants below, and only the second test device id comes from the
 * service settings, read again on each call.
 */
using Trapline.Engine.Services.Advertising;

namespace Trapline.Services;

public sealed partial class AdsManager
{
    private const string SimulatorTestDevice = "SIMULATOR";
    private const string Keyword = "game";
    private const AdGender Gender = AdGender.Male;
    /// <summary>
    /// Static readonly because C# allows no DateOnly constant.
    /// </summary>
    private static readonly DateOnly Birthday = new(1985, 1, 1);
    private const bool ChildDirected = false;
    private const string BackgroundColorKey = "color_bg";
    private const string BackgroundColor = "9B30FF";

    /// <summary>A fresh request for every load, with the same targeting each time.</summary>
    public AdRequest CreateAdRequest() => new AdRequestBuilder()
        .AddTestDevice(SimulatorTestDevice)
        .AddTestDevice(Ids.AdsTestDeviceId)
        .AddKeyword(Keyword)
        .SetGender(Gender)
        .SetBirthday(Birthday)
        .TagForChildDirectedTreatment(ChildDirected)
        .AddExtra(BackgroundColorKey, BackgroundColor)
        .Build();
}

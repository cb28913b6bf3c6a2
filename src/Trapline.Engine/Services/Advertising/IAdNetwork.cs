namespace Trapline.Engine.Services.Advertising;

/// <summary>
/// The platform's side of advertising: it decides when loads complete, what a show looks like and what the user
/// does there, and tells the ad through its Report methods. It may answer on any thread, at once or later.
/// The desktop shows house ads; tests script one.
/// </summary>
public interface IAdNetwork
{
    void Initialize(string applicationId);

    /// <summary>Fetches an ad for <paramref name="ad"/>; the answer is <see cref="Ad.ReportLoaded"/> or <see cref="Ad.ReportFailedToLoad"/>.</summary>
    void Load(Ad ad, AdRequest request);

    /// <summary>Puts a loaded interstitial or rewarded ad on screen. Called on the game's thread.</summary>
    void Show(Ad ad);

    /// <summary>Forgets the ad (a banner leaves the screen).</summary>
    void Destroy(Ad ad);
}

/*
 * Separates the ad formats; an ad's kind is fixed at construction.
 */
namespace Trapline.Engine.Services.Advertising;

public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
}

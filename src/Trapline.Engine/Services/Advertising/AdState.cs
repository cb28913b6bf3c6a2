namespace Trapline.Engine.Services.Advertising;

/// <summary>Where an ad is in its life. Only <see cref="Loaded"/> can be shown; a shown full-screen ad is used up.</summary>
public enum AdState
{
    Created,
    Loading,
    Loaded,
    FailedToLoad,
    Showing,
    Closed,
    Destroyed,
}

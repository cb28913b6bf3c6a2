namespace Trapline.Engine.Services.Advertising;

/// <summary>A banner's size in device-independent pixels; the smart banner leaves both to the network.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>As wide as the screen.</summary>
    public const int FullWidth = -1;

    /// <summary>As high as the network decides for the device.</summary>
    public const int AutoHeight = -2;

    public static AdSize SmartBanner => new(FullWidth, AutoHeight);

    public bool IsSmart => Width == FullWidth && Height == AutoHeight;
}

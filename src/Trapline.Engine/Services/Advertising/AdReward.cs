namespace Trapline.Engine.Services.Advertising;

/// <summary>What a watched rewarded ad grants, as the network configured it for the ad unit.</summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}

namespace Trapline.Engine.Services;

/// <summary>What the device reports about its network: the desktop says online unless started offline.</summary>
public sealed class NetworkReachability(bool online)
{
    public bool IsOnline { get; set; } = online;
}

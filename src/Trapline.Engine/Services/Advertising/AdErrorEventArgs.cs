namespace Trapline.Engine.Services.Advertising;

/// <summary>Why a load or a show failed, in the network's words.</summary>
public sealed class AdErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

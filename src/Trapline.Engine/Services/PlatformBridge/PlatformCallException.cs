namespace Trapline.Engine.Services.PlatformBridge;

/// <summary>A class, field or method that the platform does not have, or arguments it does not take.</summary>
public sealed class PlatformCallException(string message) : Exception(message);

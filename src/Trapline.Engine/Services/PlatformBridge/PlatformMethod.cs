namespace Trapline.Engine.Services.PlatformBridge;

/// <summary>A platform method called by name: arguments in, a result (or null for a void method) out.</summary>
public delegate object? PlatformMethod(object?[] args);

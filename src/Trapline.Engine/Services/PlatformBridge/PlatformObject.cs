/*
 * Dispatches calls by case-sensitive name to the delegates added through WithMethod, which returns
 * this same object so registrations can be chained.
 */
namespace Trapline.Engine.Services.PlatformBridge;

/// <summary>An instance on the platform side, reached by calling its methods by name.</summary>
public sealed class PlatformObject(string className)
{
    private readonly Dictionary<string, PlatformMethod> methods = new(StringComparer.Ordinal);

    public string ClassName { get; } = className;

    /// <summary>
    /// Adding a name again replaces its earlier method, so the last registration is the one Call
    /// runs.
    /// </summary>
    public PlatformObject WithMethod(string name, PlatformMethod method)
    {
        methods[name] = method;
        return this;
    }

    public object? Call(string method, params object?[] args) =>
        methods.TryGetValue(method, out var body)
            ? body(args)
            : throw new PlatformCallException($"{ClassName} has no method \"{method}\"");

    public override string ToString() => ClassName;
}

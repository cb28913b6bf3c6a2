/*
 * Keeps static fields and static methods in two case-sensitive tables, which a host fills by
 * chaining the With methods and callers read through GetStatic and CallStatic.
 */
namespace Trapline.Engine.Services.PlatformBridge;

/// <summary>A platform class by its fully qualified name: static fields and static methods, reached by name.</summary>
public sealed class PlatformClass(string name)
{
    private readonly Dictionary<string, object?> fields = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PlatformMethod> methods = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public PlatformClass WithStaticField(string field, object? value)
    {
        fields[field] = value;
        return this;
    }

    public PlatformClass WithStaticMethod(string method, PlatformMethod body)
    {
        methods[method] = body;
        return this;
    }

    /// <summary>
    /// The test is for the name, not the value, so a field registered as null returns null instead
    /// of throwing.
    /// </summary>
    public object? GetStatic(string field) =>
        fields.TryGetValue(field, out var value)
            ? value
            : throw new PlatformCallException($"{Name} has no static field \"{field}\"");

    /// <summary>
    /// The arguments reach the body as given, so checking their count and types is the body's job.
    /// </summary>
    public object? CallStatic(string method, params object?[] args) =>
        methods.TryGetValue(method, out var body)
            ? body(args)
            : throw new PlatformCallException($"{Name} has no static method \"{method}\"");

    public override string ToString() => Name;
}

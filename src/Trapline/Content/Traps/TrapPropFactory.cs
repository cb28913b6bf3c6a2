using Trapline.Engine.SceneGraph;

namespace Trapline.Content.Traps;

/// <summary>
/// Builds the prop of a trap kind: a node named by the kind, carrying its trap controller with its parts wired.
/// Each family of traps registers its own builders.
/// </summary>
public sealed class TrapPropFactory
{
    private readonly Dictionary<string, Func<GameContent, SceneObject>> builders = new(StringComparer.Ordinal);

    public TrapPropFactory()
    {
        StrikingTrapProps.Register(this);
        AreaTrapProps.Register(this);
        ProjectileTrapProps.Register(this);
    }

    public bool Knows(string kind) => builders.ContainsKey(kind);

    public void Register(string kind, Func<GameContent, SceneObject> build) => builders[kind] = build;

    /// <summary>A new prop for <paramref name="kind"/>, or null when no family builds that kind yet.</summary>
    public SceneObject? Build(string kind, GameContent content) =>
        builders.TryGetValue(kind, out var build) ? build(content) : null;
}

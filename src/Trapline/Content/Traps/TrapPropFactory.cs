using Trapline.Engine.SceneGraph;
using Trapline.Traps;

namespace Trapline.Content.Traps;

/// <summary>Builds the prop of a trap kind from its catalogue record: a node named by the kind, its parts wired.</summary>
public sealed class TrapPropFactory
{
    public bool Knows(string kind) => TrapCatalogue.Find(kind)?.Prop != null;

    /// <summary>A new prop for <paramref name="kind"/>, or null when the kind has no prop yet.</summary>
    public SceneObject? Build(string kind, GameContent content) => TrapCatalogue.BuildProp(kind, content);
}

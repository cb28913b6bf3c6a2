using Trapline.Content;
using Trapline.Content.Art.TrapIcons;
using Trapline.Engine.SceneGraph;

namespace Trapline.Traps;

/// <summary>
/// Everything that makes one trap kind, in one place. Only the name, the unlock level and the family are required, so a new
/// kind can be listed before its pieces exist: the game runs without them (no prop, a plain badge, nothing fired)
/// and <see cref="TrapCatalogueCheck"/> names each piece still missing.
/// </summary>
/// <param name="Name">The prop's node name, which selects the kind when it fires; compared exactly.</param>
/// <param name="UnlockLevel">The displayed level at which the trap turns up; its progress key carries the number.</param>
/// <param name="Family">How it kills, and so where its motion is written.</param>
public sealed record TrapRecord(string Name, int UnlockLevel, TrapFamily Family)
{
    /// <summary>The progress key holding 1 once the trap has been announced: "TrapsNo" followed by the level.</summary>
    public string UnlockKey { get; } = "TrapsNo" + UnlockLevel;

    /// <summary>The screens manager's field that holds the gallery sprite: "trapSprite" followed by the level.</summary>
    public string SpriteField { get; } = "trapSprite" + UnlockLevel;

    /// <summary>The name players read under the trap's badge; by default the kind's name in capitals, spaced.</summary>
    public string Title { get; init; } = Name.Replace('_', ' ').ToUpperInvariant();

    /// <summary>Builds the prop's node tree with its controller and parts wired; the catalogue names the root.</summary>
    public Func<GameContent, SceneObject>? Prop { get; init; }

    /// <summary>What firing does: starts the kind's tweens, routines, sounds and vibration on its controller.</summary>
    public Action<FireScripts>? Motion { get; init; }

    /// <summary>The gallery badge.</summary>
    public TrapIcon? Icon { get; init; }

    /// <summary>
    /// The sound manager's fields that firing plays on an empty course, each once or more; empty for a silent kind.
    /// Null while the kind's sounds are still to be chosen.
    /// </summary>
    public IReadOnlyList<string>? Sounds { get; init; }

    /// <summary>The trap controller's fields the prop wires and the motion moves or switches.</summary>
    public IReadOnlyList<string> Parts { get; init; } = [];
}

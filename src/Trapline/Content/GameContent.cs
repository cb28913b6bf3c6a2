using Trapline.Content.Art;

namespace Trapline.Content;

/// <summary>Everything made by code once at start-up and shared by both scenes: art now, sounds and prefabs as they arrive.</summary>
public sealed class GameContent
{
    public GameArt Art { get; } = new();
}

using Trapline.Engine.Rendering;

namespace Trapline.Content.Art;

/// <summary>The game's sprites, painted by code once at start-up.</summary>
public sealed class GameArt
{
    public Sprite Diamond { get; } = Placeholder("Diamond");
    public Sprite Lock { get; } = Placeholder("Lock");
    public Sprite SoundOn { get; } = Placeholder("SoundOn");
    public Sprite SoundOff { get; } = Placeholder("SoundOff");
    public Sprite HapticOn { get; } = Placeholder("HapticOn");
    public Sprite HapticOff { get; } = Placeholder("HapticOff");
    public Sprite Play { get; } = Placeholder("Play");
    public Sprite Home { get; } = Placeholder("Home");
    public Sprite Replay { get; } = Placeholder("Replay");
    public Sprite Video { get; } = Placeholder("Video");

    private static Sprite Placeholder(string name) => new(name, new Texture(name, 4, 4));
}

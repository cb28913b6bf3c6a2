namespace Trapline.Engine.Rendering;

/// <summary>
/// A texture as drawn on a widget. <see cref="Border"/> (in texture pixels) marks the edges that stay unscaled
/// when the sprite is stretched, so one rounded-panel picture serves every panel size.
/// </summary>
public sealed record Sprite(string Name, Texture Texture, int Border = 0);

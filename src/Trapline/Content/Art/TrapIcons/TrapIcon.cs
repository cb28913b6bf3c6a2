using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.TrapIcons;

/// <summary>A trap's gallery badge: the badge's colour (hex) and the pictogram painted on it.</summary>
public sealed record TrapIcon(string Badge, Action<Painter> Pictogram);

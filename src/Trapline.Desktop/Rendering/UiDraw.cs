using Trapline.Engine.SceneGraph;

namespace Trapline.Desktop.Rendering;

/// <summary>One thing the screens draw (an image, a text or a particle system) and where, in the order they draw.</summary>
internal readonly record struct UiDraw(Component Item, UiTransform Transform);

using Trapline.Engine.Rendering;

namespace Trapline.Desktop.Rendering;

/// <summary>A see-through renderer waiting to be drawn after everything opaque, farthest first.</summary>
internal readonly record struct TranslucentDraw(MeshRenderer Renderer, float DistanceSquared);

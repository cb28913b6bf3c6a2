using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;

namespace Trapline.Content.Art;

/// <summary>One scenery look: the sky sphere's texture and the two colours the water takes with it.</summary>
public sealed record SkyLook(string Name, Texture Sky, Color Water, Color DeepWater);

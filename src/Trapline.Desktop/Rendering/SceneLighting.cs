using System.Numerics;
using Trapline.Engine.Rendering;

namespace Trapline.Desktop.Rendering;

/// <summary>The light a frame is drawn with: the scene's directional light, or a plain sun when the scene has none.</summary>
internal readonly record struct SceneLighting(Vector3 Direction, Vector3 Color, Vector3 Ambient)
{
    private static readonly SceneLighting Fallback = new(Vector3.Normalize(new Vector3(0.3f, -1f, 0.45f)), Vector3.One, new Vector3(0.45f, 0.48f, 0.55f));

    public static SceneLighting From(DirectionalLight? light)
    {
        if (light == null) return Fallback;
        var c = light.Color;
        var a = light.Ambient;
        return new SceneLighting(
            Vector3.Normalize(light.Node.Forward),
            new Vector3(c.R, c.G, c.B) * light.Intensity,
            new Vector3(a.R, a.G, a.B));
    }
}

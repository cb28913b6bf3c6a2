using System.Numerics;
using Trapline.Content;
using Trapline.Content.Prefabs;
using Trapline.Engine.Rendering;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// A skin's shop picture: a runner wearing the skin, seen from the front and a little above, on a dark border and a
/// soft shadow, in place of the painted shirt. A runner that cannot be built or draws nothing keeps the shirt.
/// </summary>
internal sealed class SkinPortraitRecipe(int skinNo, Texture picture, Texture skin, GameContent content) : IPortraitRecipe
{
    // In front of the runner (it faces +z), a little to its right and above its head.
    private static readonly Vector3 FrontView = Vector3.Normalize(new Vector3(0.45f, 0.3f, 1f));

    // Below this share of the picture the runner would be a speck.
    private const float LeastCoverage = 0.02f;

    public string Name { get; } = "skin-" + skinNo;

    public string Version => $"skin {PortraitBadge.Size}";

    public Texture Target => picture;

    public Func<byte[]>? Shoot(PortraitStudios studios, DebugLog log)
    {
        var studio = studios.For(PortraitBadge.Size);
        if (!studio.IsReady || picture.Width != PortraitBadge.Size || picture.Height != PortraitBadge.Size)
        {
            log.Warning($"Skin portraits: no render texture or shader for skin {skinNo}; its slot keeps the painted shirt");
            return null;
        }
        PropGeometry geometry;
        try
        {
            var runner = RunnerPrefab.Build(content, new Material("SkinPortrait" + skinNo) { MainTexture = skin });
            geometry = PropGeometry.Of(runner);
        }
        catch (Exception e)
        {
            log.Warning($"Skin portraits: the runner for skin {skinNo} failed to build ({e.Message}); its slot keeps the painted shirt");
            return null;
        }
        var shot = geometry.Points.Count == 0 ? null
            : studio.Shoot(geometry.Renderers, PortraitFraming.Frame(geometry.Points, FrontView, PortraitFraming.FieldOfView, PortraitFraming.Fill));
        if (shot == null || shot.Coverage() < LeastCoverage)
        {
            log.Warning($"Skin portraits: the runner for skin {skinNo} drew nothing; its slot keeps the painted shirt");
            return null;
        }
        return () =>
        {
            var composed = new Texture(Name, PortraitBadge.Size, PortraitBadge.Size);
            PortraitBadge.PaintAlone(shot, composed);
            return composed.Pixels;
        };
    }
}

using Trapline.Content;
using Trapline.Content.Traps;
using Trapline.Engine.Rendering;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// A trap's badge redrawn around a picture of its real prop, in the badge colour read back from its painted icon.
/// A trap whose prop cannot be built or shows nothing keeps the painted icon.
/// </summary>
internal sealed class TrapPortraitRecipe(string kind, Texture icon, TrapPropFactory factory, GameContent content) : IPortraitRecipe
{
    // Below this share of the picture a prop would be a speck on its badge.
    private const float LeastCoverage = 0.01f;

    public string Name { get; } = "trap-" + string.Concat(kind.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_'));

    public string Version => $"badge {PortraitBadge.Size}";

    public Texture Target => icon;

    public Func<byte[]>? Shoot(PortraitStudios studios, DebugLog log)
    {
        var studio = studios.For(PortraitBadge.Size);
        if (!studio.IsReady)
        {
            log.Warning($"Trap portraits: no render texture or shader for \"{kind}\"; its badge keeps the painted icon");
            return null;
        }
        PropGeometry geometry;
        try
        {
            if (factory.Build(kind, content) is not { } prop)
            {
                log.Warning($"Trap portraits: no prop is built for \"{kind}\"; its badge keeps the painted icon");
                return null;
            }
            geometry = PropGeometry.Of(prop);
        }
        catch (Exception e)
        {
            log.Warning($"Trap portraits: the \"{kind}\" prop failed to build ({e.Message}); its badge keeps the painted icon");
            return null;
        }
        var picture = geometry.Points.Count == 0 ? null : studio.Shoot(geometry.Renderers, PortraitFraming.Frame(geometry.Points));
        if (picture == null || picture.Coverage() < LeastCoverage)
        {
            log.Warning($"Trap portraits: the \"{kind}\" prop drew nothing; its badge keeps the painted icon");
            return null;
        }
        // The icon is read before its portrait replaces it: nothing writes it until this work is done.
        return () =>
        {
            var badge = new Texture(Name, PortraitBadge.Size, PortraitBadge.Size);
            PortraitBadge.Paint(BadgeColor.Estimate(icon), picture, badge);
            return badge.Pixels;
        };
    }
}

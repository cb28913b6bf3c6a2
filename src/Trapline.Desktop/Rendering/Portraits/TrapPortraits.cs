using System.Diagnostics;
using Trapline.Content;
using Trapline.Content.Art;
using Trapline.Content.Traps;
using Trapline.Engine.Rendering;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// Once a window (and so a GPU) exists, redraws each trap's badge around a picture of its real prop, in place: the
/// screens hold the same textures, so the gallery and the new-trap screen show the portraits with no change of
/// their own. A trap whose prop cannot be built or shows nothing keeps its painted icon.
/// </summary>
internal static class TrapPortraits
{
    // Below this share of the picture a prop would be a speck on its badge.
    private const float LeastCoverage = 0.01f;

    public static void Paint(GameContent content, DebugLog log)
    {
        try
        {
            PaintAll(content, log);
        }
        catch (Exception e)
        {
            // The portraits dress the game up; the painted icons serve if they cannot be made.
            log.Warning($"Trap portraits: stopped on an error ({e.Message}); the badges not yet redrawn keep their painted icons");
        }
    }

    private static void PaintAll(GameContent content, DebugLog log)
    {
        // The icons are painted on first use, by whoever asks first; that time belongs to the art.
        var icons = content.Art.TrapIcons;
        var clock = Stopwatch.StartNew();
        var sittings = new List<(PropPicture Picture, Texture Icon)>();
        using (var studio = new PortraitStudio(PortraitBadge.Size))
        {
            if (!studio.IsReady)
            {
                log.Warning("Trap portraits: no render texture or shader for them; the trap badges keep their painted icons");
                return;
            }
            var factory = new TrapPropFactory();
            for (int order = 0; order < icons.Count; order++)
                if (Shoot(studio, factory, content, TrapIconOrder.Names[order], log) is { } picture)
                    sittings.Add((picture, icons[order].Texture));
        }
        long shooting = clock.ElapsedMilliseconds;
        // Each badge has a painter and a texture of its own, as in the art's own painting, so they share the cores.
        Parallel.ForEach(sittings, s => PortraitBadge.Paint(BadgeColor.Estimate(s.Icon), s.Picture, s.Icon));
        log.Info($"Trap portraits: {sittings.Count} of {icons.Count} drawn in {clock.ElapsedMilliseconds} ms ({shooting} ms of it rendering)");
    }

    private static PropPicture? Shoot(PortraitStudio studio, TrapPropFactory factory, GameContent content, string kind, DebugLog log)
    {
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
        return picture;
    }
}

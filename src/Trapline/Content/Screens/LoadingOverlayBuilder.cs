using System.Numerics;
using Trapline.Content.UiKit;
using Trapline.Engine.SceneGraph;
using Trapline.Screens;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Screens;

/// <summary>
/// The loading overlay, above everything and always active; only its alpha shows or hides it. It starts opaque so
/// the first-frame fade-out reveals the menu.
/// </summary>
internal static class LoadingOverlayBuilder
{
    public static void Build(SceneObject canvas, ScreenStack stack)
    {
        var overlay = Kit.Node(canvas, "LoadingScreen", Kit.FullScreen, Vector2.Zero);
        var loading = stack.Loading = overlay.AddComponent<LoadingOverlay>();
        loading.loadingScreenBG = Kit.Panel(overlay, "LoadingScreenBG", Kit.FullScreen, Vector2.Zero, UiPalette.NavyDeep, 0f);
        loading.loadingScreenText = Kit.Label(overlay, "LoadingScreenText", "LOADING...", new Vector2(0f, -40f), 96f, UiPalette.Yellow);
    }
}

using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Trapline.Content;
using Trapline.Desktop.Ads;
using Trapline.Desktop.Rendering.Particles;
using Trapline.Desktop.Rendering.SceneFiles;
using Trapline.Engine;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.Services;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// Draws one frame of the game: bars, the 3D pass and the screens inside the (shaken) letterbox, then the overlay
/// labels, straight to the window.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color BarColor = new(10, 10, 14, 255);

    // A veil this opaque leaves nothing under it to see.
    private const float OpaqueVeil = 254.5f / 255f;

    private readonly SceneCollector scene = new();
    private readonly TextureCache textures;
    private readonly DesktopFont font;
    private readonly Renderer3D world;
    private readonly TextDrawer texts;
    private readonly UiRenderer screens;
    private readonly OverlayRenderer overlay;
    private readonly HouseAdRenderer ads;
    private readonly ScreensShader screensShader = new();
    private readonly FoldedVeils veils = new();
    private int framesDrawn;
    private bool dimmingReady;
    private bool dimmingWarm;
    private HouseAdArt? adArt;

    /// <param name="preparedFont">The font, rasterized on a worker (<see cref="FontLoader.Prepare"/>).</param>
    /// <param name="keepPixels">Textures that must keep their pixels once uploaded (something will still change them).</param>
    public FrameRenderer(DebugLog log, Task<PreparedFont?> preparedFont, Func<Trapline.Engine.Rendering.Texture, bool> keepPixels)
    {
        textures = new TextureCache(keepPixels);
        font = FontLoader.Load(preparedFont, log);
        world = new Renderer3D(textures);
        if (!world.ShadersValid) log.Warning("A scene shader did not compile; the 3D pass draws with raylib's default shader");
        if (!screensShader.IsValid) log.Warning("The screens' shader did not compile; they draw with raylib's default shader");
        texts = new TextDrawer(font, screensShader);
        screens = new UiRenderer(new ImageDrawer(textures), texts, screensShader);
        overlay = new OverlayRenderer(texts);
        ads = new HouseAdRenderer(font);
    }

    /// <summary>The textures on the GPU, for others who draw with the same ones (the portrait studios).</summary>
    public TextureCache Textures => textures;

    /// <summary>
    /// The CPU time the last frame's 3D pass (with the scene walk) took to issue, in milliseconds. A CPU renderer
    /// rasterises some of it later, inside the swap.
    /// </summary>
    public double WorldMilliseconds { get; private set; }

    /// <summary>The CPU time the last frame's screens, ads and overlay labels took to issue, in milliseconds.</summary>
    public double ScreensMilliseconds { get; private set; }

    /// <summary>The mesh renderers the last frame's 3D pass had to draw.</summary>
    public int MeshesDrawn => scene.Renderers.Count;

    /// <summary>The meshes the last frame's 3D pass drew, with its camera, as a file for the benchmark's bare program.</summary>
    public SceneFile CaptureScene() => SceneExport.Capture(scene.Renderers, world.MeshDrawnFor, world.LastCamera, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Draw(GameHost host, Letterbox box, Vector2 shake)
    {
        long start = Stopwatch.GetTimestamp();
        // The programs that fold a veil are built one a frame after the first, which is drawn as soon as it can be.
        if (!dimmingReady && framesDrawn++ > 0) dimmingReady = world.PrepareDimming() && screensShader.PrepareDimming();
        scene.Collect(host.Scenes);
        screens.Prepare(scene.Canvases, host.Input);
        bool boxFillsWindow = box.ToPixels() == (0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        FindFoldedVeils(host, boxFillsWindow);
        var veil = veils.From(0);
        Raylib.ClearBackground(boxFillsWindow && veil.IsActive ? veil.Over(BarColor, BarColor) : BarColor);
        // Only the world shakes: the screens over it stay put, so a hit never jolts a button from under a finger.
        world.Draw(host, scene, box, shake, veil, BarColor);
        // Handed over here, the rest of the 3D pass is rasterised while this thread issues the screens.
        SystemGl.HandOver();
        long worldEnd = Stopwatch.GetTimestamp();
        texts.Labels.BeginFrame();
        screensShader.Begin();
        if (veils.Count > 0) screensShader.DimWithin(box, boxFillsWindow);
        screens.Draw(box, veils, host.Time.UnscaledTime);
        if (adArt == null && host.Services.Find<HouseAdOverlay>() is { Card: not null }) adArt = HouseAdArt.From(host.Services.Find<GameContent>(), textures);
        ads.Draw(host.Services.Find<HouseAdOverlay>(), box, adArt);
        overlay.Draw(host.Services.Get<OverlayLabels>());
        screensShader.End();
        WorldMilliseconds = Stopwatch.GetElapsedTime(start, worldEnd).TotalMilliseconds;
        ScreensMilliseconds = Stopwatch.GetElapsedTime(worldEnd).TotalMilliseconds;
    }

    /// <summary>
    /// The veils this frame folds into what lies under them rather than draws. None unless every shader can dim; none
    /// over additive particles in the 3D pass; and none when there is no camera and the letterbox leaves bars, since
    /// the letterbox then shows the bars' colour, which the veil dims there but not on the bars.
    /// </summary>
    private void FindFoldedVeils(GameHost host, bool boxFillsWindow)
    {
        bool foldable = dimmingReady && world.CanDim && screensShader.CanDim && (scene.Camera != null || boxFillsWindow)
            && !ParticleRenderer.AnyAdditive(ParticleRegistry.Of(host));
        if (foldable) veils.Find(screens.List.Items, boxFillsWindow);
        else veils.Clear();
        // A software renderer compiles a program for the GPU state it meets it in, the first time it draws with it:
        // tens of milliseconds for the programs under a veil. The first fold is therefore one that hides everything
        // under it (the loading overlay, opaque while a change of screen switches screens), where that pause shows
        // nothing; until then veils are drawn.
        if (dimmingWarm || veils.Count == 0) return;
        if (veils.From(0).Alpha >= OpaqueVeil) dimmingWarm = true;
        else veils.Clear();
    }

    public void Dispose()
    {
        texts.Labels.Dispose();
        ads.Dispose();
        screensShader.Dispose();
        world.Dispose();
        textures.Dispose();
        font.Dispose();
    }
}

using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Trapline.Desktop.Ads;
using Trapline.Engine;
using Trapline.Engine.Services;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// Draws one frame of the game: bars, the 3D pass and the screens inside the (shaken) letterbox, then the overlay
/// labels; straight to the multisampled window, or, once multisampling has been dropped, through a one-sample target.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color BarColor = new(10, 10, 14, 255);

    private readonly SceneCollector scene = new();
    private readonly TextureCache textures = new();
    private readonly DesktopFont font;
    private readonly Renderer3D world;
    private readonly UiRenderer screens;
    private readonly OverlayRenderer overlay;
    private readonly HouseAdRenderer ads;
    private SingleSampleTarget? singleSample;

    public FrameRenderer(DebugLog log)
    {
        string rendererName = SystemGl.RendererName();
        IsSoftware = SoftwareRenderer.Matches(rendererName);
        log.Info($"OpenGL renderer: {(rendererName.Length > 0 ? rendererName : "(unknown)")}{(IsSoftware ? ", drawing on the CPU" : "")}");
        font = FontLoader.Load(log);
        world = new Renderer3D(textures);
        if (!world.ShadersValid) log.Warning("A scene shader did not compile; the 3D pass draws with raylib's default shader");
        var texts = new TextDrawer(font);
        screens = new UiRenderer(new ImageDrawer(textures), texts);
        overlay = new OverlayRenderer(texts);
        ads = new HouseAdRenderer(font);
    }

    /// <summary>Whether OpenGL draws on the CPU, where the window's multisampling costs a large share of each frame.</summary>
    public bool IsSoftware { get; }

    /// <summary>Whether frames still draw straight to the multisampled window.</summary>
    public bool Multisampled => singleSample == null;

    /// <summary>
    /// When set, each pass waits for the GPU before its time is taken, so <see cref="WorldMilliseconds"/> and
    /// <see cref="ScreensMilliseconds"/> hold the pixels' cost too (the --timing run).
    /// </summary>
    public bool FinishPasses { get; set; }

    /// <summary>The last frame's 3D pass (with the scene walk), in milliseconds.</summary>
    public double WorldMilliseconds { get; private set; }

    /// <summary>The last frame's screens, ads and overlay labels, in milliseconds.</summary>
    public double ScreensMilliseconds { get; private set; }

    /// <summary>
    /// From the next frame on, draws into a one-sample target copied to the window, for a CPU renderer that cannot
    /// afford the window's multisampling (which is fixed when the window opens). Edges lose their smoothing.
    /// </summary>
    public void DropMultisampling() => singleSample ??= new SingleSampleTarget();

    public void Draw(GameHost host, Letterbox box, Vector2 shake)
    {
        long start = Stopwatch.GetTimestamp();
        singleSample?.Begin();
        scene.Collect(host.Scenes);
        var shaken = box.Shifted(shake);
        Raylib.ClearBackground(BarColor);
        world.Draw(host, scene, shaken);
        if (FinishPasses) SystemGl.Finish();
        long worldEnd = Stopwatch.GetTimestamp();
        screens.Draw(scene.Canvases, shaken);
        ads.Draw(host.Services.Find<HouseAdOverlay>(), box);
        overlay.Draw(host.Services.Get<OverlayLabels>());
        singleSample?.End();
        if (FinishPasses) SystemGl.Finish();
        WorldMilliseconds = Stopwatch.GetElapsedTime(start, worldEnd).TotalMilliseconds;
        ScreensMilliseconds = Stopwatch.GetElapsedTime(worldEnd).TotalMilliseconds;
    }

    public void Dispose()
    {
        singleSample?.Dispose();
        world.Dispose();
        textures.Dispose();
        font.Dispose();
    }
}

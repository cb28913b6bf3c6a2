using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Trapline.Bench.Window;

/// <summary>
/// The limit a frame is judged against: a bare raylib window, without multisampling, drawing an <see cref="IBareScene"/>
/// (the scene's own meshes, or the old grid of cubes), one DrawMesh a mesh with a small lit shader of its own. It
/// prints its start-up and frame times in the lines <see cref="RunResult"/> reads.
/// </summary>
internal static unsafe class BareProgram
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 normal;
        void main()
        {
            normal = normalize(mat3(matModel) * vertexNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Opaque meshes write alpha 1, as a plain lit shader does; the software renderer then skips reading the window
    // for the blend. See-through ones keep their colour's alpha.
    private static readonly string OpaqueFragment = LitFragment("1.0");
    private static readonly string TranslucentFragment = LitFragment("colDiffuse.a");

    private static string LitFragment(string alpha) => $$"""
        #version 330
        in vec3 normal;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float light = 0.45 + 0.55 * max(dot(normal, normalize(vec3(0.4, 1.0, 0.3))), 0.0);
            finalColor = vec4(colDiffuse.rgb * light, {{alpha}});
        }
        """;

    public static int Run(IBareScene scene, int frames, string? screenshot = null)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(scene.WindowWidth, scene.WindowHeight, "bare");
        var opaque = Raylib.LoadMaterialDefault();
        opaque.Shader = Raylib.LoadShaderFromMemory(Vertex, OpaqueFragment);
        var translucent = Raylib.LoadMaterialDefault();
        translucent.Shader = Raylib.LoadShaderFromMemory(Vertex, TranslucentFragment);
        scene.Load();

        var times = new List<double>(frames);
        long last = Stopwatch.GetTimestamp();
        var cpuAtStart = TimeSpan.Zero;
        for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(90, 160, 220, 255));
            scene.Draw(opaque, translucent);
            Raylib.EndDrawing();
            long now = Stopwatch.GetTimestamp();
            if (frame == 0)
                Console.Error.WriteLine($"Start-up: first frame drawn {(DateTime.UtcNow - started).TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture)} ms after the process started");
            if (frame == 30) cpuAtStart = Environment.CpuUsage.TotalTime;
            if (frame >= 30) times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        }
        double cpuPerFrame = times.Count < 2 ? 0 : (Environment.CpuUsage.TotalTime - cpuAtStart).TotalMilliseconds / (times.Count - 1);
        if (screenshot != null)
        {
            // Read after the swap, as the game's own screenshots are.
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, screenshot);
            Raylib.UnloadImage(image);
        }
        scene.Unload();
        Raylib.CloseWindow();
        times.Sort();
        double median = times[(int)Math.Ceiling(0.5 * times.Count) - 1], p95 = times[(int)Math.Ceiling(0.95 * times.Count) - 1];
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Frame timing over {times.Count} frames, in ms: frame, swap to swap, mean {times.Average():0.00}, median {median:0.00}, p95 {p95:0.00}, worst {times[^1]:0.00}; meshes drawn a frame: median {scene.Meshes}; CPU time a frame, all threads: {cpuPerFrame:0.00}"));
        return 0;
    }
}

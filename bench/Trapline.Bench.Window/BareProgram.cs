using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Trapline.Bench.Window;

/// <summary>
/// The limit a frame is judged against: a bare raylib window of the game's size, without multisampling, drawing
/// the same number of lit meshes (a cube each, one DrawMesh each, in a grid that fills the view) with a small lit
/// shader of its own. It prints its start-up and frame times in the lines <see cref="GameRun"/> reads.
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

    private const string Fragment = """
        #version 330
        in vec3 normal;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float light = 0.45 + 0.55 * max(dot(normal, normalize(vec3(0.4, 1.0, 0.3))), 0.0);
            finalColor = vec4(colDiffuse.rgb * light, 1.0);
        }
        """;

    public static int Run(int meshes, int frames)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "bare");
        var cube = Raylib.GenMeshCube(0.8f, 0.8f, 0.8f);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        int columns = (int)MathF.Ceiling(MathF.Sqrt(meshes * 0.5f));
        var camera = new Camera3D(new Vector3(0, 9, -6), new Vector3(0, 0, 8), Vector3.UnitY, 55f, CameraProjection.Perspective);
        var transforms = new Matrix4x4[meshes];
        for (int i = 0; i < meshes; i++)
        {
            float x = (i % columns - columns / 2f) * 1.1f, z = i / columns * 1.1f;
            transforms[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(x, 0, z));
        }

        var times = new List<double>(frames);
        long last = Stopwatch.GetTimestamp();
        var cpuAtStart = TimeSpan.Zero;
        for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(90, 160, 220, 255));
            Raylib.BeginMode3D(camera);
            for (int i = 0; i < meshes; i++)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color((byte)(80 + i * 37 % 170), (byte)(90 + i * 53 % 160), (byte)(100 + i * 71 % 150), (byte)255);
                Raylib.DrawMesh(cube, material, transforms[i]);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            long now = Stopwatch.GetTimestamp();
            if (frame == 0)
                Console.Error.WriteLine($"Start-up: first frame drawn {(DateTime.UtcNow - started).TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture)} ms after the process started");
            if (frame == 30) cpuAtStart = Environment.CpuUsage.TotalTime;
            if (frame >= 30) times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        }
        double cpuPerFrame = times.Count < 2 ? 0 : (Environment.CpuUsage.TotalTime - cpuAtStart).TotalMilliseconds / (times.Count - 1);
        Raylib.CloseWindow();
        times.Sort();
        double median = times[(int)Math.Ceiling(0.5 * times.Count) - 1], p95 = times[(int)Math.Ceiling(0.95 * times.Count) - 1];
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Frame timing over {times.Count} frames, in ms: frame, swap to swap, mean {times.Average():0.00}, median {median:0.00}, p95 {p95:0.00}, worst {times[^1]:0.00}; meshes drawn a frame: median {meshes}; CPU time a frame, all threads: {cpuPerFrame:0.00}"));
        return 0;
    }
}

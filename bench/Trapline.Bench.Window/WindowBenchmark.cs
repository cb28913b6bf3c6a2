/*
 * Starts the game and the bare program as child processes, one at a time, and turns the figures
 * parsed from their logs into two Markdown tables. Each round does the start-up runs for every
 * build, then every scene on every build, and files the results by scene and build label. Only
 * after the last round are medians taken and printed. The constructor creates the scratch
 * directory and Run deletes it, so an instance serves for one Run. Labels are dictionary keys, so
 * builds need distinct ones or their results are pooled.
 */
using System.Globalization;
using Trapline.Desktop.Rendering.SceneFiles;

namespace Trapline.Bench.Window;

/// <summary>
/// Each scene on each build of the game and, in the same round, the bare program twice: on the meshes the game drew in
/// the scene (which the game writes to a file when asked, <see cref="SceneFile.EnvironmentVariable"/>), the limit the
/// game is judged by, and on as many cubes, the first limit, kept for comparison; ratios are taken within a round, so
/// they stand however loaded the machine is. Then start-up, cold (empty portrait cache) and warm, against the bare
/// program's. Figures are medians over the rounds.
/// </summary>
internal sealed class WindowBenchmark(IReadOnlyList<(string Label, string Path)> games, int rounds)
{
    /// <summary>
    /// The bare program starts timing at its frame 30, so 300 frames leave 270 timed; a count of 30
    /// or fewer would leave none to take a median of.
    /// </summary>
    private const int BareFrames = 300;
    private const int StartUpFrames = 150;

    private readonly string benchDll = Path.Combine(AppContext.BaseDirectory, "Trapline.Bench.Window.dll");
    private readonly Dictionary<string, string> warmCaches = [];
    /// <summary>
    /// The scene file last used for each scene name, kept across rounds as the last resort for a
    /// build that writes none.
    /// </summary>
    private readonly Dictionary<string, string> lastSceneFiles = [];
    private readonly string scratch = Directory.CreateTempSubdirectory("trapline-bench-scenes-").FullName;

    public int Run()
    {
        Console.WriteLine($"window benchmark: {rounds} rounds, {games.Count} builds, {Environment.ProcessorCount} cores; load at start {Load()}");
        foreach (var (label, _) in games) warmCaches[label] = Directory.CreateTempSubdirectory("trapline-bench-cache-").FullName;

        var scenes = new Dictionary<(string Scene, string Build), List<SceneRun>>();
        var startUps = new Dictionary<string, List<(RunResult Cold, RunResult Warm, RunResult Bare)>>();
        for (int round = 1; round <= rounds; round++)
        {
            foreach (var (label, path) in games)
            {
                // The cache directory is what sets these two runs apart: a new one each round
                // here, the build's shared one for the next.
                var cold = Game(path, Directory.CreateTempSubdirectory("trapline-bench-cold-").FullName, ["--frames", $"{StartUpFrames}"]);
                var warm = Game(path, warmCaches[label], ["--frames", $"{StartUpFrames}"]);
                var bare = Bare(144, 60);
                Add(startUps, label, (cold, warm, bare));
            }
            foreach (var scene in Scene.All)
            {
                // All builds play the scene before any limit is run, so a build without a scene
                // file can borrow one from a build listed after it.
                var played = new List<(string Label, RunResult Game, string? SceneFile)>();
                foreach (var (label, path) in games)
                {
                    // The round, the build's position and the scene's frame count make the name
                    // unique, as in 2-1-400.scene. Two scenes with the same frame count would
                    // share a file, so keep those counts distinct.
                    string file = Path.Combine(scratch, $"{round}-{played.Count}-{scene.Frames}.scene");
                    string[] timing = ["--frames", $"{scene.Frames}", "--timing", scene.FromSeconds.ToString(CultureInfo.InvariantCulture), .. scene.Arguments];
                    var game = Game(path, warmCaches[label], timing, file);
                    played.Add((label, game, File.Exists(file) ? file : null));
                }
                foreach (var (label, game, file) in played)
                {
                    // A build too old to write its scene is judged against another build's picture of the same scene.
                    string? drawn = file ?? played.Select(p => p.SceneFile).FirstOrDefault(f => f != null) ?? lastSceneFiles.GetValueOrDefault(scene.Name);
                    // Remembers the choice, whether it was the build's own file, the first one
                    // written this round or an earlier round's. The paths stay valid because
                    // scratch is deleted only at the end.
                    if (drawn != null) lastSceneFiles[scene.Name] = drawn;
                    // Falls back from the build's own count to one already filed for this scene,
                    // then to 144. Results are filed as the loop goes, so in round 1 the first
                    // build cannot see a later build's count.
                    int meshes = game.Meshes ?? MeshesSeen(scenes, scene.Name) ?? 144;
                    var limit = drawn != null ? BareScene(drawn) : null;
                    var cubes = Bare(meshes, BareFrames);
                    Add(scenes, (scene.Name, label), new SceneRun(game, limit, cubes));
                    Console.WriteLine($"  round {round}, {scene.Name}, {label}: game {F(game.FrameMedianMs)} / {F(game.FrameP95Ms)} ms, CPU {F(game.CpuMsPerFrame)} ms a frame, {meshes} meshes; "
                        + $"scene-mesh limit {F(limit?.FrameMedianMs)} ms, CPU {F(limit?.CpuMsPerFrame)}; cube limit {F(cubes.FrameMedianMs)} ms, CPU {F(cubes.CpuMsPerFrame)}; load {Load()}");
                }
            }
        }

        Console.WriteLine();
        Console.WriteLine($"load at end {Load()}");
        Console.WriteLine();
        Console.WriteLine("limit: a bare raylib program (no MSAA, one DrawMesh a mesh, a small lit shader of its own) drawing the very meshes");
        Console.WriteLine("  the game drew in the scene's first counted frame: same geometry, transforms, camera and window. It is the naive cost of");
        Console.WriteLine("  the same picture's lit geometry, so game / limit is what the game adds (shadows, particles, textures, screens) and");
        Console.WriteLine("  what it saves (instancing) over drawing its meshes the plain way.");
        Console.WriteLine("cube limit: the first limit, as many small cubes in a grid over a cleared background; it shades a fraction of the");
        Console.WriteLine("  window where the game's course, sea and sky cover all of it, so it is no like-for-like limit; kept for comparison.");
        // CPU time a frame (all threads, the software rasteriser's included) moves far less with the machine's load than
        // the frame's length does, so its ratio is the steadier figure on a shared machine.
        Console.WriteLine("CPU: the process's CPU time a counted frame, all threads; it moves far less with the machine's load than frame times.");
        Console.WriteLine();
        Console.WriteLine("| scene | build | meshes | game median / p95 ms | limit median ms | game / limit | CPU a frame, game / limit ms | CPU game / limit | cube limit median ms | game / cube limit | CPU game / cube limit |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|");
        // The lookup below relies on at least one round having run, which files a list for every
        // scene and build; with none it would throw.
        foreach (var scene in Scene.All)
        {
            foreach (var (label, _) in games)
            {
                // Ratios are taken within a round, then the median over the rounds.
                var runs = scenes[(scene.Name, label)];
                // A ratio with a missing side is null and Median drops it. The ratio columns need
                // not equal the quotient of the medians beside them: games of 10, 20 and 12 ms
                // against limits of 5, 5 and 6 give ratios 2, 4 and 2, so 2, where the medians
                // would give 12 / 5 = 2.4.
                Console.WriteLine($"| {scene.Name} | {label} | {Median(runs.Select(r => (double?)r.Game.Meshes))?.ToString("0", CultureInfo.InvariantCulture) ?? "–"} | {F(Median(runs.Select(r => r.Game.FrameMedianMs)))} / {F(Median(runs.Select(r => r.Game.FrameP95Ms)))} "
                    + $"| {F(Median(runs.Select(r => r.Limit?.FrameMedianMs)))} | {F(Median(runs.Select(r => r.Game.FrameMedianMs / r.Limit?.FrameMedianMs)))} "
                    + $"| {F(Median(runs.Select(r => r.Game.CpuMsPerFrame)))} / {F(Median(runs.Select(r => r.Limit?.CpuMsPerFrame)))} "
                    + $"| {F(Median(runs.Select(r => r.Game.CpuMsPerFrame / r.Limit?.CpuMsPerFrame)))} "
                    + $"| {F(Median(runs.Select(r => r.Cubes.FrameMedianMs)))} | {F(Median(runs.Select(r => r.Game.FrameMedianMs / r.Cubes.FrameMedianMs)))} "
                    + $"| {F(Median(runs.Select(r => r.Game.CpuMsPerFrame / r.Cubes.CpuMsPerFrame)))} |");
            }
        }
        Console.WriteLine();
        Console.WriteLine("| build | first frame, cold ms | first frame, warm ms | bare ms | warm / bare | menu takes a press, warm ms | peak RSS MB |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        foreach (var (label, _) in games)
        {
            var runs = startUps[label];
            // The highest peak over the build's scene runs, not a median; start-up runs are left
            // out. The appended 0 keeps Max from throwing on an empty sequence.
            double peak = scenes.Where(s => s.Key.Build == label).SelectMany(s => s.Value).Select(r => r.Game.PeakRssMb).Append(0).Max();
            Console.WriteLine($"| {label} | {F(Median(runs.Select(r => r.Cold.FirstFrameMs)))} | {F(Median(runs.Select(r => r.Warm.FirstFrameMs)))} "
                + $"| {F(Median(runs.Select(r => r.Bare.FirstFrameMs)))} | {F(Median(runs.Select(r => r.Warm.FirstFrameMs / r.Bare.FirstFrameMs)))} "
                + $"| {F(Median(runs.Select(r => r.Warm.MenuPressMs)))} | {peak:0} |");
        }
        foreach (var dir in warmCaches.Values) Directory.Delete(dir, recursive: true);
        Directory.Delete(scratch, recursive: true);
        return 0;
    }

    /// <summary>
    /// Each run gets a new data directory and the same seed, so no saved progress carries over from
    /// one run to the next; the finally block removes the directory even when the run throws. Only
    /// the cache directory is chosen by the caller.
    /// </summary>
    private RunResult Game(string dll, string cache, string[] arguments, string? sceneFile = null)
    {
        string data = Directory.CreateTempSubdirectory("trapline-bench-data-").FullName;
        try
        {
            var environment = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache };
            if (sceneFile != null) environment[SceneFile.EnvironmentVariable] = sceneFile;
            var result = ChildProcess.Run("dotnet", [dll, "--seed", "1", "--data-dir", data, .. arguments], environment);
            // A run without a start-up line is reported but still returned; its null figures drop
            // out of the medians later.
            if (result.FirstFrameMs == null) Console.Error.WriteLine($"  no start-up line from {dll}:\n{result.Log}");
            return result;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Success is judged by the frame timing line, since the exit code is not kept. An unreadable
    /// scene file makes the child stop before printing it, so the result is null and the limit
    /// columns skip this round.
    /// </summary>
    private RunResult? BareScene(string file)
    {
        var result = ChildProcess.Run("dotnet", [benchDll, "bare-scene", file, BareFrames.ToString(CultureInfo.InvariantCulture)], new Dictionary<string, string>());
        if (result.FrameMedianMs != null) return result;
        Console.Error.WriteLine($"  the bare program could not draw {file}:\n{result.Log}");
        return null;
    }

    /// <summary>
    /// Runs this benchmark's own assembly in a new process, so its start-up time, CPU time and
    /// memory are measured apart from the parent's.
    /// </summary>
    private RunResult Bare(int meshes, int frames) =>
        ChildProcess.Run("dotnet", [benchDll, "bare", meshes.ToString(CultureInfo.InvariantCulture), frames.ToString(CultureInfo.InvariantCulture)], new Dictionary<string, string>());

    private static int? MeshesSeen(Dictionary<(string Scene, string Build), List<SceneRun>> scenes, string scene) =>
        scenes.Where(s => s.Key.Scene == scene).SelectMany(s => s.Value).Select(r => r.Game.Meshes).FirstOrDefault(m => m != null);

    private static void Add<TKey, TValue>(Dictionary<TKey, List<TValue>> into, TKey key, TValue value) where TKey : notnull
    {
        if (!into.TryGetValue(key, out var list)) into[key] = list = [];
        list.Add(value);
    }

    /// <summary>
    /// Takes the lower middle of the known values, so the result is always a measured one: 1, 2, 3,
    /// 4 gives index 3 / 2 = 1, hence 2. Null when nothing was measured.
    /// </summary>
    private static double? Median(IEnumerable<double?> values)
    {
        var known = values.Where(v => v.HasValue).Select(v => v!.Value).Order().ToList();
        return known.Count == 0 ? null : known[(known.Count - 1) / 2];
    }

    /// <summary>
    /// Whole numbers from 100 up, two decimals below: 123.4 prints as 123 and 16.666 as 16.67. A
    /// missing figure prints as a dash.
    /// </summary>
    private static string F(double? value) => value is { } v ? v.ToString(v >= 100 ? "0" : "0.00", CultureInfo.InvariantCulture) : "–";

    /// <summary>
    /// Keeps the first three fields, the 1, 5 and 15 minute load averages, and drops the process
    /// counts after them.
    /// </summary>
    private static string Load() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}

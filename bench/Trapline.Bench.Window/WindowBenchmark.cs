using System.Globalization;

namespace Trapline.Bench.Window;

/// <summary>
/// Each scene on each build of the game and, in the same round, the bare program at the scene's mesh count, so that
/// the ratio of the two stands however loaded the machine is; then start-up, cold (empty portrait cache) and warm,
/// against the bare program's. Figures are medians over the rounds.
/// </summary>
internal sealed class WindowBenchmark(IReadOnlyList<(string Label, string Path)> games, int rounds)
{
    private const int BareFrames = 300;
    private const int StartUpFrames = 150;

    private readonly string benchDll = Path.Combine(AppContext.BaseDirectory, "Trapline.Bench.Window.dll");
    private readonly Dictionary<string, string> warmCaches = [];

    public int Run()
    {
        Console.WriteLine($"window benchmark: {rounds} rounds, {games.Count} builds, {Environment.ProcessorCount} cores; load at start {Load()}");
        foreach (var (label, _) in games) warmCaches[label] = Directory.CreateTempSubdirectory("trapline-bench-cache-").FullName;

        var scenes = new Dictionary<(string Scene, string Build), List<(RunResult Game, RunResult Bare)>>();
        var startUps = new Dictionary<string, List<(RunResult Cold, RunResult Warm, RunResult Bare)>>();
        for (int round = 1; round <= rounds; round++)
        {
            foreach (var (label, path) in games)
            {
                var cold = Game(path, Directory.CreateTempSubdirectory("trapline-bench-cold-").FullName, ["--frames", $"{StartUpFrames}"]);
                var warm = Game(path, warmCaches[label], ["--frames", $"{StartUpFrames}"]);
                var bare = Bare(144, 60);
                Add(startUps, label, (cold, warm, bare));
            }
            foreach (var scene in Scene.All)
            {
                foreach (var (label, path) in games)
                {
                    string[] timing = ["--frames", $"{scene.Frames}", "--timing", scene.FromSeconds.ToString(CultureInfo.InvariantCulture), .. scene.Arguments];
                    var game = Game(path, warmCaches[label], timing);
                    int meshes = game.Meshes ?? MeshesSeen(scenes, scene.Name) ?? 144;
                    Add(scenes, (scene.Name, label), (game, Bare(meshes, BareFrames)));
                    Console.WriteLine($"  round {round}, {scene.Name}, {label}: game {F(game.FrameMedianMs)} / {F(game.FrameP95Ms)} ms, CPU {F(game.CpuMsPerFrame)} ms a frame, {meshes} meshes");
                }
            }
        }

        Console.WriteLine();
        Console.WriteLine($"load at end {Load()}");
        Console.WriteLine();
        // CPU time a frame (all threads, the software rasteriser's included) moves far less with the machine's load than
        // the frame's length does, so its ratio is the steadier figure on a shared machine.
        Console.WriteLine("| scene | build | meshes | game median / p95 ms | limit median ms | game / limit (median of rounds) | CPU a frame, game / bare ms | CPU game / bare |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (var scene in Scene.All)
        {
            foreach (var (label, _) in games)
            {
                var runs = scenes[(scene.Name, label)];
                double? ratio = Median(runs.Select(r => r.Game.FrameMedianMs / r.Bare.FrameMedianMs));
                Console.WriteLine($"| {scene.Name} | {label} | {MeshesSeen(scenes, scene.Name)} | {F(Median(runs.Select(r => r.Game.FrameMedianMs)))} / {F(Median(runs.Select(r => r.Game.FrameP95Ms)))} "
                    + $"| {F(Median(runs.Select(r => r.Bare.FrameMedianMs)))} | {F(ratio)} "
                    + $"| {F(Median(runs.Select(r => r.Game.CpuMsPerFrame)))} / {F(Median(runs.Select(r => r.Bare.CpuMsPerFrame)))} "
                    + $"| {F(Median(runs.Select(r => r.Game.CpuMsPerFrame / r.Bare.CpuMsPerFrame)))} |");
            }
        }
        Console.WriteLine();
        Console.WriteLine("| build | first frame, cold ms | first frame, warm ms | bare ms | warm / bare | menu takes a press, warm ms | peak RSS MB |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        foreach (var (label, _) in games)
        {
            var runs = startUps[label];
            double peak = scenes.Where(s => s.Key.Build == label).SelectMany(s => s.Value).Select(r => r.Game.PeakRssMb).Append(0).Max();
            Console.WriteLine($"| {label} | {F(Median(runs.Select(r => r.Cold.FirstFrameMs)))} | {F(Median(runs.Select(r => r.Warm.FirstFrameMs)))} "
                + $"| {F(Median(runs.Select(r => r.Bare.FirstFrameMs)))} | {F(Median(runs.Select(r => r.Warm.FirstFrameMs / r.Bare.FirstFrameMs)))} "
                + $"| {F(Median(runs.Select(r => r.Warm.MenuPressMs)))} | {peak:0} |");
        }
        foreach (var dir in warmCaches.Values) Directory.Delete(dir, recursive: true);
        return 0;
    }

    private RunResult Game(string dll, string cache, string[] arguments)
    {
        string data = Directory.CreateTempSubdirectory("trapline-bench-data-").FullName;
        try
        {
            var result = ChildProcess.Run("dotnet", [dll, "--seed", "1", "--data-dir", data, .. arguments], new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache });
            if (result.FirstFrameMs == null) Console.Error.WriteLine($"  no start-up line from {dll}:\n{result.Log}");
            return result;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private RunResult Bare(int meshes, int frames) =>
        ChildProcess.Run("dotnet", [benchDll, "bare", meshes.ToString(CultureInfo.InvariantCulture), frames.ToString(CultureInfo.InvariantCulture)], new Dictionary<string, string>());

    private static int? MeshesSeen(Dictionary<(string Scene, string Build), List<(RunResult Game, RunResult Bare)>> scenes, string scene) =>
        scenes.Where(s => s.Key.Scene == scene).SelectMany(s => s.Value).Select(r => r.Game.Meshes).FirstOrDefault(m => m != null);

    private static void Add<TKey, TValue>(Dictionary<TKey, List<TValue>> into, TKey key, TValue value) where TKey : notnull
    {
        if (!into.TryGetValue(key, out var list)) into[key] = list = [];
        list.Add(value);
    }

    private static double? Median(IEnumerable<double?> values)
    {
        var known = values.Where(v => v.HasValue).Select(v => v!.Value).Order().ToList();
        return known.Count == 0 ? null : known[(known.Count - 1) / 2];
    }

    private static string F(double? value) => value is { } v ? v.ToString(v >= 100 ? "0" : "0.00", CultureInfo.InvariantCulture) : "–";

    private static string Load() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}

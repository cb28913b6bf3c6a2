using System.Globalization;
using Trapline.Bench.Window;
using Trapline.Desktop.Rendering.SceneFiles;

// Windowed: run under a display, e.g. xvfb-run -a dotnet run -c Release --project bench/Trapline.Bench.Window -- [options]
//   --game LABEL=PATH   a build of the game's Trapline.Desktop.dll (repeatable; default: this checkout's Release build)
//   --rounds N          rounds of every scene and build (default 3); each figure is the median over the rounds
// The benchmark starts its bare programs itself:
//   bare-scene FILE FRAMES [SHOT.png]  the meshes of a game's frame, from the file the game wrote (the fair limit)
//   bare MESHES FRAMES [SHOT.png]      the old limit: a grid of that many small cubes
if (args is ["bare", var count, var cubeFrames, .. var cubeShot] && cubeShot.Length <= 1)
    return BareProgram.Run(new CubeGrid(int.Parse(count, CultureInfo.InvariantCulture)), int.Parse(cubeFrames, CultureInfo.InvariantCulture), cubeShot.FirstOrDefault());
if (args is ["bare-scene", var file, var sceneFrames, .. var shot] && shot.Length <= 1)
{
    try
    {
        return BareProgram.Run(new SceneMeshes(SceneFile.Load(file)), int.Parse(sceneFrames, CultureInfo.InvariantCulture), shot.FirstOrDefault());
    }
    catch (Exception e) when (e is InvalidDataException or IOException)
    {
        Console.Error.WriteLine($"bare-scene: {e.Message}");
        return 2;
    }
}

var games = new List<(string Label, string Path)>();
int rounds = 3;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--game" && i + 1 < args.Length && args[i + 1].Split('=', 2) is [var label, var path]) (games, i) = ([.. games, (label, Path.GetFullPath(path))], i + 1);
    else if (args[i] == "--rounds" && i + 1 < args.Length && int.TryParse(args[i + 1], out rounds) && rounds > 0) i++;
    else
    {
        Console.Error.WriteLine($"unknown or incomplete option \"{args[i]}\"; see the top of Program.cs");
        return 2;
    }
}
if (games.Count == 0)
    games.Add(("this build", Path.Combine(AppContext.BaseDirectory, "../../../../../src/Trapline.Desktop/bin/Release/net10.0/Trapline.Desktop.dll")));
foreach (var (label, path) in games)
{
    if (File.Exists(path)) continue;
    Console.Error.WriteLine($"{label}: no game at {path} (build it with dotnet build -c Release)");
    return 2;
}

return new WindowBenchmark(games, rounds).Run();

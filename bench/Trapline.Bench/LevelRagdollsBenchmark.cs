using System.Diagnostics;
using Trapline.Content;
using Trapline.Content.Levels;
using Trapline.Crowd;
using Trapline.Engine;
using Trapline.Engine.Physics;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Progress;

namespace Trapline.Bench;

/// <summary>
/// The real game on the prepared level with the largest crowd, every runner killed at once: the heap of ragdolls on
/// the course as the player would leave it. Reports the whole frame's cost (60 frames a second) and the physics
/// step's alone, over the seconds the heap takes to settle and after.
/// </summary>
internal static class LevelRagdollsBenchmark
{
    private const int SettleFrames = 300;
    private const int RestFrames = 600;
    private const int PhysicsSteps = 750;

    public static void Run()
    {
        int index = LargestLevel();
        var catalogue = LevelCatalogue.Prepared;
        Console.WriteLine($"level-ragdolls: level {index + 1} of {catalogue.Count}, {catalogue.Levels[index].CharacterCount} runners turned to ragdolls");

        // A throwaway run first, so compiling the game's code does not count against the first frames.
        Measure(KilledLevel(index).Game, SettleFrames);

        var (frameGame, frameWorld) = KilledLevel(index);
        var settling = Measure(frameGame, SettleFrames);
        var resting = Measure(frameGame, RestFrames);
        Console.WriteLine($"  {frameWorld.BodyCount} bodies, {frameWorld.JointCount} joints in the world");
        Report("frame, first 5 s", settling);
        Report("frame, next 10 s", resting);

        var (_, stepWorld) = KilledLevel(index);
        Report("physics step, first 15 s", Steps(stepWorld));

        // Larger crowds on the same course: the heap a longer level would leave.
        foreach (int crowd in LargerCrowds)
        {
            var (_, world) = KilledLevel(index, Crowded(index, crowd));
            Report($"physics step, {crowd} ragdolls ({world.BodyCount} bodies), first 15 s", Steps(world));
        }
    }

    private static readonly int[] LargerCrowds = [60];

    private static (double[] Milliseconds, double BytesPerFrame) Steps(PhysicsWorld world)
    {
        var steps = new double[PhysicsSteps];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < PhysicsSteps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.PhysicsStep(0.02f);
            steps[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return (steps, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)PhysicsSteps);
    }

    /// <summary>The prepared levels with level <paramref name="index"/>'s crowd grown to <paramref name="crowd"/>.</summary>
    private static LevelCatalogue Crowded(int index, int crowd) =>
        LevelCatalogue.From([.. LevelCatalogue.Prepared.Levels.Select((level, i) => i == index ? level with { CharacterCount = crowd } : level)]);

    private static int LargestLevel()
    {
        var levels = LevelCatalogue.Prepared.Levels;
        int largest = 0;
        for (int i = 1; i < levels.Count; i++)
            if (levels[i].CharacterCount >= levels[largest].CharacterCount) largest = i;
        return largest;
    }

    /// <summary>The game booted on level <paramref name="index"/> with its crowd spawned, then all of it killed.</summary>
    private static (HeadlessRunner Game, PhysicsWorld World) KilledLevel(int index, LevelCatalogue? catalogue = null)
    {
        var host = TraplineGame.Create(new MemorySettingsStore(new Dictionary<string, int> { [ProgressKeys.LvlNo] = index }), new SeededRandom(7), new DebugLog());
        if (catalogue != null)
        {
            var content = host.Services.Get<GameContent>();
            host.Scenes.Register(TraplineGame.LevelSceneIndex, "Level", scene => LevelSceneBuilder.Build(scene, content, catalogue));
        }
        host.Boot();
        var game = new HeadlessRunner(host);
        game.Frames(2);
        var crowd = host.Instance<LevelManager>().CurrGamePlayManager.allCharacterTra;
        for (int i = 0; i < crowd.ChildCount; i++)
        {
            var runner = crowd.GetChild(i).GetComponent<Character>()!;
            runner.CharacterFlag = false;
            runner.CreateRagDoll(runner.Node);
        }
        game.Frames(1);
        return (game, host.Services.Get<PhysicsWorld>());
    }

    private static (double[] Milliseconds, double BytesPerFrame) Measure(HeadlessRunner game, int frames)
    {
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            game.Frames(1);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return (times, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
    }

    private static void Report(string what, (double[] Milliseconds, double BytesPerFrame) run)
    {
        var sorted = run.Milliseconds.Order().ToArray();
        double mean = sorted.Average();
        double p95 = sorted[(int)(sorted.Length * 0.95)];
        Console.WriteLine($"  {what}: mean {mean:0.000} ms, p95 {p95:0.000} ms, max {sorted[^1]:0.000} ms, {run.BytesPerFrame:0} bytes allocated each");
    }
}

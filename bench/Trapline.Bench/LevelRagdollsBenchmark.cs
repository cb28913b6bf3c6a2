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

        // Throwaway runs first, so compiling the game's code does not count against the first frames: two heaps, since
        // the runtime recompiles hot code a while after it first runs (the shared step's among it).
        for (int i = 0; i < 2; i++) Measure(KilledLevel(index).Game, SettleFrames + RestFrames);

        var (frameGame, frameWorld) = KilledLevel(index);
        var settling = Measure(frameGame, SettleFrames);
        var resting = Measure(frameGame, RestFrames);
        var asleep = Measure(frameGame, RestFrames);
        Console.WriteLine($"  {frameWorld.BodyCount} bodies, {frameWorld.JointCount} joints in the world");
        Report("frame, first 5 s", settling);
        Report("frame, next 10 s", resting);
        Report("frame, 10 s after that", asleep);

        var (_, stepWorld) = KilledLevel(index);
        Report("physics step, first 15 s", Steps(stepWorld));

        // Larger crowds on the same course: the heap a longer level would leave, stepped as the game does and, for
        // comparison, on the calling thread alone (both end in the same poses).
        foreach (int crowd in LargerCrowds)
        {
            foreach (bool alone in new[] { false, true })
            {
                var (_, world) = KilledLevel(index, Crowded(index, crowd));
                if (alone) world.ParallelFromAwakeBodies = int.MaxValue;
                Report($"physics step, {crowd} ragdolls ({world.BodyCount} bodies), first 15 s{(alone ? ", on one thread" : "")}", Steps(world));
            }
        }
    }

    private static readonly int[] LargerCrowds = [60];

    /// <summary>Wall time of each frame or step, what the whole process allocated and spent in CPU over them.</summary>
    private sealed record Timed(double[] Milliseconds, long[] Bytes, double CpuMilliseconds, int SharedSteps = 0);

    private static Timed Steps(PhysicsWorld world)
    {
        var steps = new double[PhysicsSteps];
        var bytes = new long[PhysicsSteps];
        int sharedBefore = world.SharedSteps;
        var cpuBefore = Environment.CpuUsage.TotalTime;
        for (int i = 0; i < PhysicsSteps; i++)
        {
            long allocated = GC.GetTotalAllocatedBytes(precise: true);
            long start = Stopwatch.GetTimestamp();
            world.PhysicsStep(0.02f);
            steps[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        }
        return new Timed(steps, bytes, (Environment.CpuUsage.TotalTime - cpuBefore).TotalMilliseconds, world.SharedSteps - sharedBefore);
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

    private static Timed Measure(HeadlessRunner game, int frames)
    {
        var times = new double[frames];
        var bytes = new long[frames];
        var cpuBefore = Environment.CpuUsage.TotalTime;
        for (int i = 0; i < frames; i++)
        {
            long allocated = GC.GetTotalAllocatedBytes(precise: true);
            long start = Stopwatch.GetTimestamp();
            game.Frames(1);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        }
        return new Timed(times, bytes, (Environment.CpuUsage.TotalTime - cpuBefore).TotalMilliseconds);
    }

    private static void Report(string what, Timed run)
    {
        var sorted = run.Milliseconds.Order().ToArray();
        double mean = sorted.Average();
        double p95 = sorted[(int)(sorted.Length * 0.95)];
        int count = sorted.Length;
        // A frame that grows a pool shows as one large figure among zeros: say how many allocated at all.
        int allocating = run.Bytes.Count(b => b > 0);
        string shared = run.SharedSteps > 0 ? $", {run.SharedSteps} shared with worker threads" : "";
        Console.WriteLine($"  {what}: mean {mean:0.000} ms, p95 {p95:0.000} ms, max {sorted[^1]:0.000} ms, CPU {run.CpuMilliseconds / count:0.000} ms each (all threads){shared}");
        Console.WriteLine($"    {run.Bytes.Sum() / (double)count:0} bytes allocated each; {allocating} of {count} allocated, the most {run.Bytes.Max()} bytes");
    }
}

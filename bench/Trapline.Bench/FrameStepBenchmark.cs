using System.Diagnostics;
using Trapline.Engine;
using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Engine.Timing;

namespace Trapline.Bench;

/// <summary>The engine's bare frame step with 200 tweens and 50 routines running: its cost and what it allocates per frame.</summary>
internal static class FrameStepBenchmark
{
    private const int Tweens = 200;
    private const int Routines = 50;
    private const int Frames = 6000;

    private sealed class Spinner : Component
    {
        protected override void OnFrame() => Node.Rotate(System.Numerics.Vector3.UnitY, 1f);
    }

    private static IEnumerator<Wait> Ticker()
    {
        while (true)
        {
            yield return Wait.ForSeconds(0.1f);
            yield return Wait.NextFrame;
        }
    }

    public static void Run()
    {
        var host = new GameHost(new MemorySettingsStore(), new SeededRandom(1));
        var nodes = new List<SceneObject>();
        host.Scenes.Register(0, "Bench", scene =>
        {
            for (int i = 0; i < Tweens; i++)
            {
                var node = scene.CreateRoot($"Node{i}");
                node.AddComponent<Spinner>();
                nodes.Add(node);
            }
        });
        host.Boot();
        for (int i = 0; i < Tweens; i++)
        {
            // Each tween's on-update is allocated once here; looping forever keeps 200 alive while we measure.
            StartForever(nodes[i], i);
        }
        var routineHost = nodes[0].GetComponent<Spinner>()!;
        for (int i = 0; i < Routines; i++) routineHost.StartRoutine(Ticker());

        const float dt = 1f / 60f;
        for (int i = 0; i < 600; i++) host.Step(dt);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++) host.Step(dt);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"frame-step: {Tweens} tweens, {Routines} routines, {host.Tweens.Count} tweens live at the end");
        Console.WriteLine($"  {watch.Elapsed.TotalMilliseconds * 1000 / Frames:0.0} us per frame, {allocated / (double)Frames:0.00} bytes allocated per frame ({allocated} over {Frames} frames)");
    }

    private static void StartForever(SceneObject node, int i)
    {
        // A tween lasting far longer than the run: no completion (and no new closure) while we measure.
        Tween.MoveLocal(node, Axis.X, 100f + i, 10_000f).SetEase(Ease.EaseOutBounce).OnUpdate(_ => { });
    }
}

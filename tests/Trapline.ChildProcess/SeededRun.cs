using System.Globalization;
using Trapline.Autoplay;
using Trapline.Engine;
using Trapline.Engine.Diagnostics;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Progress;

namespace Trapline.ChildProcess;

/// <summary>
/// A seeded game played headless by the autoplayer from a given level, printing the state digest every
/// <paramref name="every"/> frames, so two runs that part ways show the stretch of frames where they did.
/// </summary>
internal static class SeededRun
{
    public static int Run(int seed, int displayedLevel, int frames, int every)
    {
        var settings = new MemorySettingsStore();
        StartingLevel.Apply(settings, displayedLevel);
        var host = TraplineGame.Create(settings, new SeededRandom(seed), new DebugLog());
        host.Boot();
        var runner = new HeadlessRunner(host);
        var player = new Autoplayer(host, AutoplaySkill.Casual, seed);
        for (int frame = 1; frame <= frames; frame++)
        {
            runner.Frames(1);
            player.AfterFrame();
            if (frame % every == 0 || frame == frames)
                Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frame} {StateDigest.Of(host)}"));
        }
        return 0;
    }
}

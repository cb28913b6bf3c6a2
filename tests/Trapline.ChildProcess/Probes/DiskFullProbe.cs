using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Progress;

namespace Trapline.ChildProcess.Probes;

public sealed record DiskFullCounts(int Rounds, int Lost, int NoticeMissed)
{
    public bool Sound => Lost == 0 && NoticeMissed == 0;

    public override string ToString() =>
        $"disk full then freed: {Rounds} rounds, {Lost} lost a value once the space came back, {NoticeMissed} did not report saves failing while full";
}

/// <summary>
/// Saves at 60 frames a second with changes at random frames, the disk full for a random stretch and then freed:
/// the store must say saves fail while full, and once there is room again the file must hold the last value.
/// </summary>
public static class DiskFullProbe
{
    public static DiskFullCounts Run(int rounds, int seed, string folder)
    {
        var random = new Random(seed);
        int lost = 0, missed = 0;
        for (int round = 0; round < rounds; round++)
        {
            string dir = Path.Combine(folder, "round-" + round);
            Directory.CreateDirectory(dir);
            var disk = new FaultyFileSystem();
            string path = Path.Combine(dir, "progress.json");
            var store = FileSettingsStore.Open(path, new DebugLog(), ProgressKeys.FileRules, disk);
            foreach (var (key, value) in ProgressKeys.Defaults) store.SetInt(key, value);
            int fullFrom = random.Next(0, 120), fullFor = random.Next(1, 2400), last = 0;
            bool sawFailing = false, dirtyWhileFull = false;
            for (int frame = 0; frame < fullFrom + fullFor + 60 * 35; frame++)
            {
                disk.Full = frame >= fullFrom && frame < fullFrom + fullFor;
                if (random.Next(30) == 0 && frame < fullFrom + fullFor + 60) store.SetInt(ProgressKeys.Diamonds, ++last);
                store.Flush(frame / 60d);
                if (!disk.Full || !store.IsDirty) continue;
                dirtyWhileFull = true;
                sawFailing |= store.SavesFailing;
            }
            if (dirtyWhileFull && !sawFailing) missed++;
            if (FileSettingsStore.Open(path, new DebugLog(), ProgressKeys.FileRules).GetInt(ProgressKeys.Diamonds) != last) lost++;
            Directory.Delete(dir, recursive: true);
        }
        return new DiskFullCounts(rounds, lost, missed);
    }
}

/*
 * Checks that a data folder admits one holder at a time and that a killed holder does not keep it
 * locked. Each round starts two children on the same folder, reads their one-line answers, kills
 * the first, then takes the lock from this process.
 */
using Trapline.Engine.Storage;

namespace Trapline.ChildProcess.Probes;

public sealed record TwoInstanceCounts(int Rounds, int SecondRefused, int FreedAfterCrash)
{
    public bool Sound => SecondRefused == Rounds && FreedAfterCrash == Rounds;

    public override string ToString() =>
        $"two instances: {Rounds} rounds, the second run refused in {SecondRefused}, the folder free again after the first was killed in {FreedAfterCrash}";
}

/// <summary>A child holds a data folder; a second child on it must be refused; once the first is killed the folder is free.</summary>
public static class TwoInstances
{
    public static TwoInstanceCounts Run(int rounds, string folder)
    {
        Directory.CreateDirectory(folder);
        int refused = 0, freed = 0;
        for (int i = 0; i < rounds; i++)
        {
            using var first = Child.Start("hold-lock", folder);
            // A round whose first child fails to get the folder adds to neither count, so Sound
            // turns false.
            if (first.StandardOutput.ReadLine() != "held") continue;
            using (var second = Child.Start("hold-lock", folder))
            {
                if (second.StandardOutput.ReadLine() == "refused") refused++;
                second.StandardInput.Close();
                second.WaitForExit();
            }
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
            // Disposed at the end of the round, before the next round's first child asks for the
            // folder.
            using var after = DataFolderLock.TryAcquire(folder, out _, out _);
            if (after != null) freed++;
        }
        return new TwoInstanceCounts(rounds, refused, freed);
    }
}

/*
 * Runs the robustness probes with small fixed workloads and fails when the counts a probe returns
 * are not Sound. The probes do both the work and the judging; the tests only choose the amounts,
 * the seeds and, for probes that use the disk, a subfolder of the temporary folder. To change what
 * counts as a failure, look at the Sound property of the counts, not here.
 */
using Trapline.ChildProcess.Probes;

namespace Trapline.Tests.Engine.Storage;

/// <summary>
/// The short forms of the robustness suites; the long forms are the bench's "robustness" command. Each suite's
/// counts are in its failure message.
/// </summary>
public sealed class RobustnessSuiteTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void KillStorm_AChildKilledWhileSaving_NeverLeavesADamagedFile_NorLosesASave()
    {
        var counts = KillStorm.Run(kills: 12, seed: 11, folder.Combine("storm"), longestLifeMs: 250);
        Assert.True(counts.Sound, counts.ToString());
    }

    [Fact]
    public void SeededMutations_OfTheProgressServiceAndLevelFiles_LoadWhatTheyCanOrAreRefused_AndNoneCrashes()
    {
        // The three probes finish before anything is asserted, and the first two get separate
        // subfolders so their files cannot mix.
        MutationCounts[] all =
        [
            FileMutationProbe.Progress(300, seed: 1, folder.Combine("progress")),
            FileMutationProbe.Services(200, seed: 2, folder.Combine("services")),
            FileMutationProbe.Levels(150, seed: 3),
        ];
        // Assert.All checks each element and reports all that fail, so one unsound probe does not
        // hide another.
        Assert.All(all, counts => Assert.True(counts.Sound, counts.ToString()));
    }

    [Fact]
    public void ADiskFullThenFreed_LosesNothing_AndSaysSavesFailWhileFull()
    {
        var counts = DiskFullProbe.Run(rounds: 20, seed: 5, folder.Combine("full"));
        Assert.True(counts.Sound, counts.ToString());
    }

    [Fact]
    public void TwoInstancesOnOneFolder_TheSecondIsRefused_AndAKilledFirstFreesIt()
    {
        var counts = TwoInstances.Run(rounds: 3, folder.Combine("shared"));
        Assert.True(counts.Sound, counts.ToString());
    }

    [Fact]
    public void AdEventsInEveryOrderFromSeveralThreads_PayEachWatchedAdOnce()
    {
        var counts = AdOrderProbe.Run(ads: 150, seed: 9);
        Assert.True(counts.Sound, counts.ToString());
    }
}

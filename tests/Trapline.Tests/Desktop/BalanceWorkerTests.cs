/*
 * Sends a balance job and its result through the text forms used between processes and checks that
 * both come back the same. The job uses the worker's own Format and Parse, while the run goes out
 * as plain JSON and comes back through Read.
 */
using System.Text.Json;
using Trapline.Autoplay;
using Trapline.Desktop.Balance;

namespace Trapline.Tests.Desktop;

public sealed class BalanceWorkerTests
{
    [Fact]
    public void AJobAndItsRun_CrossTheWorkersPipeUnchanged()
    {
        var job = new BalanceJob(79, AutoplaySkill.Casual, 3);
        var run = new LevelRun(79, 3, "LevelCompleted", 44, 44, 53.1f, [new StretchPlay("Cannon", true, 5, 44), new StretchPlay("EmptyProps", false, 0, 39)], []);

        Assert.Equal(job, BalanceWorker.Parse(BalanceWorker.Format(job)));
        var back = BalanceWorker.Read(JsonSerializer.Serialize(run))!;
        // A list read back is a new object, so the plain values are compared here and the
        // stretches element by element below.
        Assert.Equal((run.LevelIndex, run.Seed, run.Phase, run.Kills, run.Crowd, run.Seconds), (back.LevelIndex, back.Seed, back.Phase, back.Kills, back.Crowd, back.Seconds));
        Assert.Equal(run.Stretches, back.Stretches);
        Assert.True(back.Completed);
    }
}

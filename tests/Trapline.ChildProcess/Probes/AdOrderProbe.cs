/*
 * Boots the game with in-memory settings and a seeded random source, then shows one rewarded ad
 * after another and raises its events from worker threads. Payment is read from the log: a private
 * sink counts the reward line, and the growth of that count over one ad sorts it into paid once,
 * never or more than once.
 */
using Trapline.Engine;
using Trapline.Engine.Services;
using Trapline.Engine.Services.Advertising;
using Trapline.Engine.Storage;
using Trapline.Screens;
using Trapline.Services;

namespace Trapline.ChildProcess.Probes;

public sealed record AdOrderCounts(int Ads, int PaidOnce, int PaidTwice, int PaidNever)
{
    /// <summary>
    /// Each ad lands in one of the three counts, so this equality also means the other two are
    /// zero.
    /// </summary>
    public bool Sound => PaidOnce == Ads;

    public override string ToString() =>
        $"ad events: {Ads} watched ads, opening, reward twice and close raised in a random order on one thread each; {PaidOnce} paid once, {PaidTwice} paid more than once, {PaidNever} never paid";
}

/// <summary>The real game on the scripted network: every watched ad's events race from worker threads, and each must pay once.</summary>
public static class AdOrderProbe
{
    private const string RewardLine = "HandleRewardedAdRewarded event received for 10 coins";
    private static readonly AdReward Coins = new("coins", 10);

    public static AdOrderCounts Run(int ads, int seed)
    {
        var random = new Random(seed);
        var lines = new RewardLines();
        var log = new DebugLog();
        log.AddSink(lines);
        var host = TraplineGame.Create(new MemorySettingsStore(), new SeededRandom(seed), log);
        host.Boot();
        var runner = new HeadlessRunner(host);
        runner.Frames(1);
        var network = host.Services.Get<ScriptedAdNetwork>();
        var manager = host.Instance<AdsManager>();
        var ui = host.Instance<AllUIManager>();
        int once = 0, twice = 0, never = 0;
        for (int i = 0; i < ads; i++)
        {
            network.CompleteAllLoads();
            runner.Frames(1);
            // Kept in a local so the events below reach the ad being shown, even if the manager's
            // field changes meanwhile.
            var ad = manager.rewardedAd!;
            ui.RewardedAdString = RewardedAdPurpose.None;
            manager.ShowRewardedAdFunc();
            int before = lines.Count;
            Action[] events = [ad.ReportOpening, () => ad.ReportUserEarnedReward(Coins), () => ad.ReportUserEarnedReward(Coins), ad.ReportClosed];
            random.Shuffle(events);
            ScriptedAdNetwork.RaiseFromWorkerThreads(events);
            // The payment must be logged by the end of this frame, or the ad counts as never paid.
            runner.Frames(1);
            int paid = lines.Count - before;
            if (paid == 1) once++;
            else if (paid == 0) never++;
            else twice++;
        }
        return new AdOrderCounts(ads, once, twice, never);
    }

    private sealed class RewardLines : ILogSink
    {
        private int count;

        public int Count => Volatile.Read(ref count);

        public void Write(LogLevel level, string message)
        {
            // Interlocked, since the line may be logged from several threads at once. The match is
            // exact: if the game words it differently, each ad counts as never paid.
            if (message == RewardLine) Interlocked.Increment(ref count);
        }
    }
}

using Trapline.Engine.Services;
using Trapline.Engine.Services.Advertising;
using Trapline.Play;
using Trapline.Services;
using Trapline.Tests.Support;

namespace Trapline.Tests.Services.Ads;

/// <summary>
/// The real game on the scripted ad network, after its first frame (when the ad manager starts). Log lines are
/// kept with the thread that wrote them, and <see cref="MainThreadId"/> is the thread that steps the frames.
/// </summary>
internal sealed class AdsGame
{
    public static readonly AdReward Coins = new("coins", 10);

    private AdsGame(bool online, IReadOnlyDictionary<string, int>? stored)
    {
        Game = new TestGame(stored);
        Game.Host.Log.AddSink(Lines);
        Network = Game.Host.Services.Get<ScriptedAdNetwork>();
        Reachability.IsOnline = online;
        Game.Frames(1);
    }

    public TestGame Game { get; }

    public ScriptedAdNetwork Network { get; }

    public ThreadLogSink Lines { get; } = new();

    public int MainThreadId { get; } = Environment.CurrentManagedThreadId;

    public AdsManager Ads => Game.Host.Instance<AdsManager>();

    public NetworkReachability Reachability => Game.Host.Services.Get<NetworkReachability>();

    public static AdsGame Start(bool online = true, IReadOnlyDictionary<string, int>? stored = null) => new(online, stored);

    /// <summary>Started with every start-up load completed and handled.</summary>
    public static AdsGame Loaded(IReadOnlyDictionary<string, int>? stored = null)
    {
        var ads = Start(stored: stored);
        ads.Network.CompleteAllLoads();
        ads.Game.Frames(1);
        return ads;
    }

    /// <summary>The ad manager's lines: everything it writes names an event or a missing ad.</summary>
    public IReadOnlyList<string> AdLines => Lines.Messages.Where(IsAdLine).ToArray();

    /// <summary>Records <paramref name="purpose"/> and shows the loaded rewarded ad, as the video buttons do.</summary>
    public RewardedAd ShowRewarded(string purpose)
    {
        Game.Ui.RewardedAdString = purpose;
        var ad = Ads.rewardedAd!;
        Ads.ShowRewardedAdFunc();
        Assert.Same(ad, Network.Shows[^1]);
        return ad;
    }

    /// <summary>The play manager of the level the game is showing.</summary>
    public GamePlayManager PlayManager()
    {
        var play = Game.Host.Instance<GamePlayManager>();
        Assert.Same(Game.Host, play.Host);
        return play;
    }

    private static bool IsAdLine(string line) =>
        line.StartsWith("Handle", StringComparison.Ordinal) || line.EndsWith("is not ready yet", StringComparison.Ordinal);
}

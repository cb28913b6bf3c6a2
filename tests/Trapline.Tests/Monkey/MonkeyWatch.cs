using Trapline.Engine;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Play;
using Trapline.Progress;
using Trapline.Screens;

namespace Trapline.Tests.Monkey;

/// <summary>
/// The monkey's rules, checked after every frame: nothing thrown or logged as an error; every change of "Diamonds"
/// explained (10 per kill once the level is won, the triple claim, a video's 200, a skin's price) and "LvlNo" up by
/// exactly one per completion or skip; no end screen or menu over a running crowd, never both end screens, the
/// screens up matching the phase; always a button to press within a few seconds; the store's 47 keys, and no skin
/// paid for twice. The books must balance exactly whenever a level is rebuilt and once the run has settled.
/// </summary>
internal sealed class MonkeyWatch : ILogSink
{
    private const int SoftLockFrames = 600;
    private const int KeyCount = 47;
    private const int VideoDiamonds = 200;

    private readonly GameHost host;
    private readonly MonkeyPhone phone;
    private readonly int seed;
    private readonly List<string> errors = [];
    private long owed;
    private int expectedLevel;
    private string lastPhase;
    private int lastDiamonds;
    private int lastLevel;
    private int lastSkins;
    private int lastPrice;
    private int framesWithoutButton;
    private Scene? lastLevelScene;

    public MonkeyWatch(GameHost host, MonkeyPhone phone, int seed)
    {
        this.host = host;
        this.phone = phone;
        this.seed = seed;
        host.Log.AddSink(this);
        var store = host.Settings;
        lastDiamonds = store.GetInt(ProgressKeys.Diamonds);
        owed = lastDiamonds;
        expectedLevel = lastLevel = store.GetInt(ProgressKeys.LvlNo);
        lastSkins = SkinsOwned();
        lastPrice = store.GetInt(ProgressKeys.UnlockRandomValue);
        lastPhase = "";
    }

    public int Completions { get; private set; }

    public int Failures { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) errors.Add(message);
    }

    /// <summary>Before a frame: a reward the phone has just reported is paid in it, by the purpose recorded now.</summary>
    public void BeforeFrame()
    {
        if (phone.JustRewarded == null || host.FindInstance<AllUIManager>() is not { } ui) return;
        switch (ui.RewardedAdString)
        {
            case RewardedAdPurpose.Claim3x:
                int tripled = (Play()?.tmpDiamond ?? 0) * 3;
                // The icons pay 5 each, and the first icon flies even for nothing.
                owed += Math.Max(tripled / Coins.DiamondsPerIcon, 1) * Coins.DiamondsPerIcon;
                break;
            case RewardedAdPurpose.SkinDiamonds:
                owed += VideoDiamonds;
                break;
            case RewardedAdPurpose.Skip:
                expectedLevel++;
                break;
        }
    }

    /// <summary>After a frame: every rule; <paramref name="anyButton"/> says whether a live button was there to press.</summary>
    public void AfterFrame(long step, bool anyButton)
    {
        if (errors.Count > 0) Fail(step, "an error was logged: " + errors[0]);
        if (host.FindInstance<AllUIManager>() is not { } ui || host.FindInstance<GameDataManager>() is not { } data) return;
        var store = host.Settings;
        string phase = data.currLayer;
        if (phase != lastPhase)
        {
            if (phase == GamePhase.LevelCompleted && lastPhase == GamePhase.GamePlay)
            {
                Completions++;
                expectedLevel++;
                owed += Play()?.tmpDiamond ?? 0;
            }
            else if (phase == GamePhase.LevelFailed && lastPhase == GamePhase.GamePlay) Failures++;
            lastPhase = phase;
        }

        CheckMoney(step, store);
        CheckLevel(step, store);
        CheckScreens(step, ui, phase);
        if (store.Keys.Count != KeyCount) Fail(step, $"the store holds {store.Keys.Count} keys, not {KeyCount}");

        framesWithoutButton = anyButton || phone.Card != null ? 0 : framesWithoutButton + 1;
        if (framesWithoutButton > SoftLockFrames) Fail(step, "no button to press for ten seconds");

        if (host.Scenes.Active is { } scene && scene != lastLevelScene)
        {
            if (lastLevelScene != null) Balance(step, "when the level was rebuilt");
            lastLevelScene = scene;
        }
    }

    /// <summary>The books must balance exactly: nothing earned is still on its way.</summary>
    public void Balance(long step, string when)
    {
        var store = host.Settings;
        int diamonds = store.GetInt(ProgressKeys.Diamonds);
        if (diamonds != owed) Fail(step, $"{when}, \"Diamonds\" is {diamonds} where {owed} was earned");
        int level = store.GetInt(ProgressKeys.LvlNo);
        if (level != expectedLevel) Fail(step, $"{when}, \"LvlNo\" is {level} after {expectedLevel} completions and skips");
    }

    private void CheckMoney(long step, SettingsStore store)
    {
        int diamonds = store.GetInt(ProgressKeys.Diamonds);
        int skins = SkinsOwned();
        int price = store.GetInt(ProgressKeys.UnlockRandomValue);
        if (skins != lastSkins)
        {
            if (skins != lastSkins + 1) Fail(step, $"the skins owned went from {lastSkins} to {skins} in one frame");
            if (price != lastPrice + 100) Fail(step, $"a skin was bought and the price went from {lastPrice} to {price}");
            owed -= lastPrice;
        }
        else if (diamonds < lastDiamonds)
        {
            Fail(step, $"\"Diamonds\" fell from {lastDiamonds} to {diamonds} with no skin bought");
        }
        if (diamonds < 0) Fail(step, $"\"Diamonds\" is {diamonds}");
        if (diamonds > owed) Fail(step, $"\"Diamonds\" is {diamonds}, more than the {owed} earned");
        lastDiamonds = diamonds;
        lastSkins = skins;
        lastPrice = price;
    }

    private void CheckLevel(long step, SettingsStore store)
    {
        int level = store.GetInt(ProgressKeys.LvlNo);
        if (level < lastLevel) Fail(step, $"\"LvlNo\" fell from {lastLevel} to {level}");
        if (level > lastLevel + 1) Fail(step, $"\"LvlNo\" jumped from {lastLevel} to {level} in one frame");
        if (level > expectedLevel) Fail(step, $"\"LvlNo\" is {level} after only {expectedLevel} completions and skips");
        lastLevel = level;
    }

    private void CheckScreens(long step, AllUIManager ui, string phase)
    {
        bool completed = ui.levelCompletedScreen.ActiveSelf, failed = ui.levelFailedScreen.ActiveSelf;
        if (completed && failed) Fail(step, "both end screens are up");
        // Under a change of screen the overlay hides everything while the screens and the phase move one by one.
        if (ui.AcceptsScreenChange)
        {
            if (completed && phase != GamePhase.LevelCompleted) Fail(step, $"the completed screen is up in phase \"{phase}\"");
            if (failed && phase != GamePhase.LevelFailed) Fail(step, $"the failed screen is up in phase \"{phase}\"");
            if (ui.newTrapUnlockedScreen.ActiveSelf && phase != GamePhase.NewUnlockedTrap)
                Fail(step, $"the new-trap screen is up in phase \"{phase}\"");
        }
        if (phase != GamePhase.GamePlay) return;
        if (ui.mainScreen.ActiveSelf) Fail(step, "the main menu is over a running level");
        if (ui.skinShopScreen.ActiveSelf || ui.trapScreen.ActiveSelf) Fail(step, "a menu screen is over a running level");
        if (!ui.gamePlayScreen.ActiveSelf) Fail(step, "a level runs without its in-level screen");
    }

    private GamePlayManager? Play() =>
        host.FindInstance<GamePlayManager>() is { Node.IsRemoved: false } play ? play : null;

    private int SkinsOwned()
    {
        int owned = 0;
        for (int n = 1; n <= ProgressKeys.SkinCount; n++)
            if (host.Settings.GetInt(ProgressKeys.SkinKey(n)) == 1) owned++;
        return owned;
    }

    private void Fail(long step, string message) => throw new MonkeyViolation(seed, step, message);
}

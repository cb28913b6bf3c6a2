using Trapline.Engine.SceneGraph;

namespace Trapline.Progress;

/// <summary>The start-up object: lives for the whole run, repairs the progress store and hands over to the level scene.</summary>
public sealed class GameDataManager : Component
{
    // Set at creation rather than once per process: tests boot many games one after another, and the newest wins.

    /// <summary>The game phase, one of <see cref="GamePhase"/>.</summary>
    public string currLayer = GamePhase.None;

    protected override void OnCreate()
    {
        Host.Services.Add(this);
        Host.Scenes.KeepAcrossLoads(Node);
        WriteMissingDefaults();
        ProgressRanges.Apply(Host.Settings, Host.Log);
        Host.Scenes.LoadScene(TraplineGame.LevelSceneIndex);
    }

    protected override void OnFirstFrame() => Host.Scenes.LoadScene(TraplineGame.LevelSceneIndex);

    // Key by key, so a store that lost some keys is repaired and keeps every value it still has.
    private void WriteMissingDefaults()
    {
        var store = Host.Settings;
        foreach (var (key, value) in ProgressKeys.Defaults)
            if (!store.HasKey(key)) store.SetInt(key, value);
    }
}

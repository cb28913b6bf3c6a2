using Trapline.Desktop.Hosting;
using Trapline.Engine;
using Trapline.Engine.Diagnostics;
using Trapline.Engine.Replays;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;

namespace Trapline.Desktop.Replays;

/// <summary>
/// A recorded run played with no window and no sound card, as fast as the machine goes: the game with the services
/// that take part in play (the house ads, the shake), booted from the record's seed and progress in memory.
/// </summary>
internal static class HeadlessReplay
{
    /// <summary>A game as a record's run started it, not yet booted; <paramref name="progress"/> defaults to the record's.</summary>
    public static GameHost Build(RunHeader header, RunSetup setup, DebugLog log, SettingsStore? progress = null)
    {
        var host = TraplineGame.Create(progress ?? new MemorySettingsStore(header.Progress), new SeededRandom(header.Seed), log,
            setup.Launch, setup.Services);
        DesktopServices.InstallPlay(host, new ScreenShake());
        return host;
    }

    /// <summary>Plays up to <paramref name="frameLimit"/> of the record's frames into a booted <paramref name="host"/>; the digest after the last.</summary>
    public static string Play(GameHost host, RunPlayer player, int frameLimit)
    {
        while (player.Frame < frameLimit && !player.Done) player.StepNext();
        return StateDigest.Of(host, DigestPrecision.Rounded);
    }
}

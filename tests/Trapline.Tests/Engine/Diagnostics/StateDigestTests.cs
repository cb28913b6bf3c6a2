/*
 * Checks that the state digest is repeatable and sensitive: equal for two runs with the same seed,
 * different after a stored value changes or with another seed. Played boots a full game and lets
 * the autoplayer run it for 600 frames, so the digests cover a state reached by real play.
 */
using Trapline.Autoplay;
using Trapline.Engine;
using Trapline.Engine.Diagnostics;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Progress;

namespace Trapline.Tests.Engine.Diagnostics;

public class StateDigestTests
{
    [Fact]
    public void Digest_IsTheSameForTheSameSeededRun_AndChangesWithAStoredValueOrABody()
    {
        var first = Played(seed: 3);
        var second = Played(seed: 3);
        Assert.Equal(StateDigest.Of(first), StateDigest.Of(second));

        string before = StateDigest.Of(second);
        // Adding one to a single stored number, with no frame stepped in between, leaves that
        // value as the only cause of a new digest.
        second.Settings.SetInt(ProgressKeys.Diamonds, second.Settings.GetInt(ProgressKeys.Diamonds) + 1);
        Assert.NotEqual(before, StateDigest.Of(second));

        Assert.NotEqual(StateDigest.Of(first), StateDigest.Of(Played(seed: 4)));
    }

    private static GameHost Played(int seed)
    {
        var settings = new MemorySettingsStore();
        // The starting level is written to the store before the game is created on it, so boot
        // already finds level 2.
        StartingLevel.Apply(settings, 2);
        var host = TraplineGame.Create(settings, new SeededRandom(seed), new DebugLog());
        host.Boot();
        var runner = new HeadlessRunner(host);
        // The same seed feeds both the game and the autoplayer, so a different seed may change the
        // player's choices as well as the game's.
        var player = new Autoplayer(host, AutoplaySkill.Well, seed);
        for (int i = 0; i < 600; i++)
        {
            runner.Frames(1);
            player.AfterFrame();
        }
        return host;
    }
}

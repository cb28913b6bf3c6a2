using Trapline.Engine.UI;
using Trapline.Tests.Support;

namespace Trapline.Tests.Screens;

/// <summary>The game at its main menu, ready for keys pressed one frame apart, as a keyboard player would.</summary>
internal static class KeyboardStage
{
    // The first two levels' traps are already seen, so Play goes straight into the run rather than the new-trap screen.
    public static readonly Dictionary<string, int> TrapsOfTheFirstLevelsSeen = new() { ["TrapsNo1"] = 1, ["TrapsNo2"] = 1 };

    /// <summary>Started, with the first overlay faded off the menu.</summary>
    public static TestGame MenuReady(TestGame? started = null)
    {
        var game = started ?? TestGame.Started(TrapsOfTheFirstLevelsSeen);
        game.Seconds(1.2f);
        return game;
    }

    /// <summary>Presses each key in turn, a frame after the other.</summary>
    public static void Tap(TestGame game, params Key[] keys)
    {
        foreach (var key in keys)
        {
            game.Host.Input.QueueKey(key);
            game.Frames(1);
        }
    }
}

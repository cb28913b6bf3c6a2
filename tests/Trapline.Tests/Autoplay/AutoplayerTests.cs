/*
 * Runs the autoplayer against a real game host and checks how each skill plays: good timing wins,
 * careless play fails and retries, casual timing stays within its spread. The game tests share one
 * loop, in which the game advances a frame and the player then reacts through AfterFrame, until
 * enough runs are recorded. The casual test needs no game and questions the press plan directly.
 */
using Trapline.Autoplay;
using Trapline.Progress;
using Trapline.Tests.Support;

namespace Trapline.Tests.Autoplay;

public sealed class AutoplayerTests
{
    [Fact]
    public void WellTimed_FromAFreshInstall_PressesThroughMenusAndNewTrapScreens_AndWinsLevelAfterLevel()
    {
        var game = TestGame.Started();
        var player = new Autoplayer(game.Host, AutoplaySkill.Well, seed: 1);

        // The frame cap ends a run that gets stuck; the count assertion after the loop then fails
        // instead of the test hanging.
        for (int frame = 0; frame < 60 * 60 && player.Runs.Count < 3; frame++)
        {
            game.Frames(1);
            player.AfterFrame();
        }

        Assert.Equal(3, player.Runs.Count);
        Assert.All(player.Runs, run => Assert.True(run.Completed, run.ToString()));
        Assert.Equal([0, 1, 2], player.Runs.Select(r => r.LevelIndex));
        Assert.Equal(1, game.Settings.GetInt("TrapsNo3"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Careless_PressingAtOnceOrNever_RetriesTheLevelItFails(int seed)
    {
        // Starts at level index 1 with its traps already marked as seen, so no new-trap screen
        // comes up.
        var game = TestGame.Started(new Dictionary<string, int> { [ProgressKeys.LvlNo] = 1, ["TrapsNo1"] = 1, ["TrapsNo2"] = 1 });
        var player = new Autoplayer(game.Host, AutoplaySkill.Careless, seed);

        for (int frame = 0; frame < 60 * 90 && player.Runs.Count < 2; frame++)
        {
            game.Frames(1);
            player.AfterFrame();
        }

        Assert.Equal(2, player.Runs.Count);
        Assert.All(player.Runs, run => Assert.True(run.Failed, run.ToString()));
        // Seed 1 expects a press on each trap and seed 2 expects none, so the two cases cover both
        // careless habits.
        Assert.All(player.Runs.SelectMany(r => r.Traps), trap => Assert.Equal(seed % 2 == 1, trap.Pressed));
        // A failed level must not advance the stored progress.
        Assert.Equal(1, game.Settings.GetInt(ProgressKeys.LvlNo));
    }

    [Fact]
    public void CasualPresses_LandWithinTheirSpreadOfTheBestMoment_AndRepeatForASeed()
    {
        var casual = PressPlan.For(AutoplaySkill.Casual, seed: 4);
        // Builds 200 different places, from (1, 2) for i = 1 to (21, 1) for i = 200.
        var places = Enumerable.Range(1, 200).Select(i => new PressPlace(i / 10 + 1, i % 10 + 1)).ToList();
        var offsets = places.Select(p => casual.MomentOf("Axe", p).Offset - PressTimings.Best("Axe").Offset).ToList();

        Assert.All(offsets, o => Assert.InRange(o, -PressPlan.CasualSpread, PressPlan.CasualSpread));
        Assert.True(offsets.Min() < -0.25f && offsets.Max() > 0.25f, "the errors spread over the whole window");
        // Asks the same plan a second time: an offset must follow from the seed and the place, not
        // from how many were drawn before.
        Assert.Equal(offsets, places.Select(p => casual.MomentOf("Axe", p).Offset - PressTimings.Best("Axe").Offset));
    }

    [Fact]
    public void AWatchersMenuPause_KeepsEachScreenUp_FromTheMomentItsButtonShows()
    {
        const float pause = 1f;
        var game = TestGame.Started();
        var player = new Autoplayer(game.Host, AutoplaySkill.Well, seed: 1, menuPause: pause);
        double? shown = null;
        double pressed = 0;

        for (int frame = 0; frame < 60 * 60 && player.Runs.Count < 2; frame++)
        {
            game.Frames(1);
            bool up = game.Ui.LevelCompleted.IsShown && game.Ui.AcceptsScreenChange;
            // Keeps only the first moment the screen is ready; the next branch records the first
            // frame on which it no longer is.
            if (up) shown ??= game.Host.Time.Time;
            else if (shown != null && pressed == 0) pressed = game.Host.Time.Time;
            player.AfterFrame();
        }

        Assert.NotNull(shown);
        // The press shows up only after a later frame, hence the 0.1 s allowed above the pause.
        Assert.InRange(pressed - shown!.Value, pause, pause + 0.1);
    }
}

/*
 * Checks which level and which look a build of the level scene chooses. Inside the list the stored
 * LvlNo is the index; past its end a level is drawn at random and remembered on the UI in
 * tmpRandomLvlNo until a completion clears it. The UI also carries skyIndex from one build to the
 * next, which makes the sky and water looks take turns. The tests therefore rebuild the scene
 * several times within one game and compare the new LevelManager with what the UI kept.
 */
using Trapline.Content;
using Trapline.Content.Levels;
using Trapline.Progress;
using Trapline.Tests.Play;
using Trapline.Tests.Support;

namespace Trapline.Tests.Progress;

public sealed class LevelChoiceTests
{
    [Fact]
    public void AStoredLevelInsideTheList_SwitchesOnThatLevelOnly_AndDrawsNothing()
    {
        var game = TestGame.Started(new Dictionary<string, int> { ["LvlNo"] = 12 });
        var levels = game.Host.Instance<LevelManager>().AllLevels;

        Assert.Equal(LevelCatalogue.Prepared.Count, levels.Count);
        // Collects the indexes of all active levels, so a second active level fails as surely as a
        // wrong one.
        Assert.Equal([12], Enumerable.Range(0, levels.Count).Where(i => levels[i].ActiveSelf));
        Assert.Same(levels[12].GetComponent<Trapline.Play.GamePlayManager>(), game.Host.Instance<LevelManager>().CurrGamePlayManager);
        Assert.Same(game.Host.Instance<LevelManager>().CurrGamePlayManager, game.Host.Instance<Trapline.Play.GamePlayManager>());
        Assert.Equal(12, game.Ui.tmpLvlNo);
        // Minus one stands for no level drawn.
        Assert.Equal(-1, game.Ui.tmpRandomLvlNo);
    }

    [Fact]
    public void BeyondTheList_ALevelFromThe26thOnIsDrawn_KeptForRetries_AndDrawnAnewAfterACompletion()
    {
        var drawn = new HashSet<int>();
        for (int seed = 1; seed <= 6; seed++)
        {
            // The count is the first index past the list. Seeds 1 to 6 make the draws repeatable.
            var stage = new PlayStage(stored: new Dictionary<string, int> { ["LvlNo"] = LevelCatalogue.Prepared.Count }, seed: seed);
            var ui = stage.Ui;
            int first = ui.tmpLvlNo;
            // The lower bound 25 is the index of the 26th level; the earlier ones are not drawn
            // again.
            Assert.InRange(first, 25, LevelCatalogue.Prepared.Count - 1);
            Assert.Equal(first, ui.tmpRandomLvlNo);
            Assert.True(stage.Host.Instance<LevelManager>().AllLevels[first].ActiveSelf);
            drawn.Add(first);

            stage.Phase = GamePhase.LevelFailed;
            stage.Reload();
            Assert.Equal(first, ui.tmpLvlNo);
            Assert.True(stage.Host.Instance<LevelManager>().AllLevels[first].ActiveSelf);
            // The label follows the stored progress and not the drawn level, so it shows the count
            // plus one whichever level is on.
            Assert.Equal($"{LevelCatalogue.Prepared.Count + 1}", ui.gp_CurrLvlText.Value);

            stage.Phase = GamePhase.GamePlay;
            // The completion is started directly, without playing the level to its end. The drawn
            // level is cleared before the routine's first wait, which is why the next line can
            // check it with no frame stepped.
            stage.Manager.StartRoutine(stage.Manager.LevelCompleteEnum());
            Assert.Equal(-1, ui.tmpRandomLvlNo);
            stage.Seconds(2.1f);
            Assert.Equal(LevelCatalogue.Prepared.Count + 1, stage.Settings.GetInt("LvlNo"));
            stage.Reload();
            // Only the range is checked, because a new draw may land on the same level again.
            Assert.InRange(ui.tmpLvlNo, 25, LevelCatalogue.Prepared.Count - 1);
            Assert.Equal(ui.tmpLvlNo, ui.tmpRandomLvlNo);
        }
        Assert.True(drawn.Count > 1, "different seeds draw different levels");
    }

    [Fact]
    public void EachBuild_TakesTheNextSkyAndWaterLook_CyclingThroughAllFour()
    {
        var game = TestGame.Started();
        var looks = new GameContent().Art.SkyLooks;
        Assert.Equal(4, looks.Count);

        var applied = new List<int>();
        for (int build = 0; build < 6; build++)
        {
            // The first pass reads the build made at boot, and the other five each load the level
            // scene once more.
            if (build > 0)
            {
                game.Host.Scenes.LoadScene(1);
                game.Frames(1);
            }
            // The look is applied on the level manager's first frame.
            game.Frames(1);
            var level = game.Host.Instance<LevelManager>();
            // The look is recognised by its sky texture; its position in the list then gives the
            // water colours to expect.
            int look = level.skyTexture.IndexOf(level.skyMat.MainTexture!);
            applied.Add(look);
            Assert.Equal(looks[look].Water, level.waterMat.GetColor("_Color"));
            Assert.Equal(looks[look].DeepWater, level.waterMat.GetColor("_DeepColor"));
        }

        Assert.Equal([0, 1, 2, 3, 0, 1], applied);
        // Six builds from 0 end one step after look 1, so the index kept on the UI points at look
        // 2 for the next build.
        Assert.Equal(2, game.Ui.skyIndex);
    }

    [Fact]
    public void TheFirstLevelPlayedAfterALaunch_HasTheBrightDayLook()
    {
        var game = TestGame.Started();
        game.Frames(1);
        Assert.True(game.Runner.Until(() => game.Ui.AcceptsScreenChange, 3f));
        var menuLevel = game.Host.Instance<LevelManager>();

        game.Press("MM_PlayBtn");
        // A new LevelManager instance is the sign that play has rebuilt the scene. The menu's
        // build took the first look, so this one gets the second.
        Assert.True(game.Runner.Until(() => game.Host.Instance<LevelManager>() != menuLevel, 3f));
        game.Frames(1);

        var level = game.Host.Instance<LevelManager>();
        var looks = new GameContent().Art.SkyLooks;
        Assert.Equal("BrightDay", looks[level.skyTexture.IndexOf(level.skyMat.MainTexture!)].Name);
    }

    [Fact]
    public void EachBuild_SwitchesTheLastLevelsCelebrationOff()
    {
        var game = TestGame.Started();
        var effects = game.Ui.LSParticleList;
        Assert.NotEmpty(effects);
        // Switched on by hand to stand for a celebration still running when the next level loads.
        effects.ForEach(effect => effect.SetActive(true));

        game.Host.Scenes.LoadScene(1);
        // One frame performs the load and the second lets the new level run its first frame.
        game.Frames(2);

        Assert.All(effects, effect => Assert.False(effect.ActiveSelf));
    }
}

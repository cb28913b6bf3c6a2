/*
 * Drives the level manager's praise words on a started game. One test steps game time to follow a
 * single word growing to 0.6, shrinking to zero and only then clearing msgFlag. The other advances
 * no time and tallies which word each call picks, by asking which one has a tween.
 */
using System.Numerics;
using Trapline.Engine.SceneGraph;
using Trapline.Progress;
using Trapline.Tests.Support;

namespace Trapline.Tests.Progress;

public sealed class LevelPraiseTests
{
    [Fact]
    public void PraiseWord_BouncesInToSixTenths_ShrinksAway_AndOnlyThenAllowsTheNext()
    {
        var game = TestGame.Started();
        var level = game.Host.Instance<LevelManager>();
        var words = new[] { level.awasomeText, level.goodText, level.greatText, level.perfectText };
        Assert.All(words, word => Assert.Equal(Vector3.Zero, word.LocalScale));

        level.RandomTextShowFunc();
        Assert.True(level.msgFlag);
        game.Seconds(0.5f);
        // Assert.Single returns the one match, and fails if no word or two words have grown.
        var shown = Assert.Single(words, word => word.LocalScale.X > 0.59f);
        Assert.Equal(new Vector3(0.6f), shown.LocalScale);

        game.Seconds(0.6f);
        Assert.True(level.msgFlag, "still on its way out");
        game.Seconds(0.1f);
        Assert.False(level.msgFlag);
        Assert.Equal(Vector3.Zero, shown.LocalScale);
    }

    [Fact]
    public void EachPraiseWord_IsChosenAboutAQuarterOfTheTime()
    {
        var game = TestGame.Started();
        var level = game.Host.Instance<LevelManager>();
        var words = new[] { level.awasomeText, level.goodText, level.greatText, level.perfectText };
        var counts = new int[4];
        for (int i = 0; i < 800; i++)
        {
            // With earlier tweens cancelled, the only word IsGrowing can match is the one this
            // call chose.
            Array.ForEach(words, word => Trapline.Engine.Timing.Tween.CancelAll(word));
            level.RandomTextShowFunc();
            counts[Array.FindIndex(words, IsGrowing)]++;
        }

        // 800 draws over four words average 200 each, so the range allows 20 percent either way.
        Assert.All(counts, count => Assert.InRange(count, 160, 240));
    }

    private static bool IsGrowing(SceneObject word) => word.Host.Tweens.IsTweening(word);
}

/*
 * Checks that switching a runner's animation leaves parameters of one family on and the rest off.
 * Each test spawns runners on a CrowdStage, runs one frame, triggers the switch and reads the
 * result through On. Variants are drawn at random, so the tests repeat the call or use many
 * runners to see the spread.
 */
using static Trapline.Tests.Crowd.CrowdAsserts;

namespace Trapline.Tests.Crowd;

public sealed class CharacterAnimationTests
{
    /// <summary>
    /// Family names are case-sensitive: "walk" gets an idle, not a walk.
    /// </summary>
    [Theory]
    [InlineData("Walk", "IsWalk", 7)]
    [InlineData("Dance", "IsDance", 5)]
    [InlineData("", "IsIdle", 5)]
    [InlineData("walk", "IsIdle", 5)]
    public void StopAllAnimationFunc_ClearsEverything_ThenLeavesOneVariantOfTheAskedFamily(string str, string prefix, int variants)
    {
        using var stage = new CrowdStage();
        var runner = stage.Spawn(0f, 0f);
        stage.Frames(1);

        var seen = new HashSet<string>();
        for (int i = 0; i < 80; i++)
        {
            // With all parameters on beforehand, one that the call fails to clear shows up as a
            // second entry and breaks Assert.Single.
            SetAll(runner.anim, true);
            runner.StopAllAnimationFunc(str);
            var on = Assert.Single(On(runner.anim));
            Assert.StartsWith(prefix, on);
            seen.Add(on);
        }
        // Every variant comes up, the last one included: the draw reaches the top of the family.
        Assert.Equal(variants, seen.Count);
    }

    [Fact]
    public void NewCrowd_StandsIdle_InMixedVariants_FromItsFirstFrame()
    {
        using var stage = new CrowdStage();
        var crowd = Enumerable.Range(0, 20).Select(i => stage.Spawn(i * 0.04f - 0.4f, 0f)).ToList();
        stage.Frames(1);

        foreach (var runner in crowd) OnlyFamilyOn(runner, "IsIdle");
        Assert.True(crowd.Select(r => On(r.anim)[0]).Distinct().Count() > 1, "every runner took the same idle");
    }

    [Fact]
    public void WinAnimFunc_DancesOneOrTwoVariants_AndNothingElse()
    {
        using var stage = new CrowdStage();
        var runner = stage.Spawn(0f, 0f);
        stage.Frames(1);

        // Both outcomes, one dance and two, have to turn up within the 40 calls.
        var counts = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            runner.WinAnimFunc();
            OnlyFamilyOn(runner, "IsDance", 1, 2);
            counts.Add(On(runner.anim).Count);
        }
        Assert.Equal([1, 2], counts.Order());
    }
}

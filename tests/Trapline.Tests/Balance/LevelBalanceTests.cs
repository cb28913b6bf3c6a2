using Trapline.Autoplay;
using Trapline.Content.Levels;
using Trapline.Traps;

namespace Trapline.Tests.Balance;

/// <summary>
/// Prepared levels played through with their real traps by the autoplayer: a sample across the catalogue, one seed
/// each, that meets every trap able to finish a crowd (the balance subcommand plays all of them, over seeds).
/// </summary>
public sealed class LevelBalanceTests
{
    /// <summary>
    /// The traps that kill a whole crowd standing at the end of its stretch (the benchmark's probe: 30 runners, six
    /// seeds, every one killed when pressed up to a second after the last arrival). The others reach a band about
    /// the crowd's middle only, so the runners at its front and back edges outlive any number of them.
    /// </summary>
    private static readonly string[] Finishers = ["Axe", "Air_Bomb", "Spike_Smash", "Spike_Roll", "Round_Blade", "Clap_Slam", "Spring_trap", "Spike_Ground"];

    public static TheoryData<int> Sample => [0, 1, 8, 16, 22, 31, 39, 53, 69, 79];

    [Theory]
    [MemberData(nameof(Sample))]
    public void WellTimedPresses_KillTheWholeCrowd(int index)
    {
        var run = HeadlessPlay.Level(index, PressPlan.WellTimed, seed: 1);

        Assert.True(run.Completed, run.ToString());
        Assert.Equal(run.Crowd, run.Kills);
        // The last stretch played may have been won before its moment came.
        Assert.All(run.Traps.SkipLast(1), trap => Assert.True(trap.Pressed, $"{trap.Kind} was never pressed: {run}"));
    }

    public static TheoryData<int, string> Careless => new()
    {
        { 1, nameof(PressPlan.NoPresses) },
        { 16, nameof(PressPlan.AtOnce) },
        { 31, nameof(PressPlan.NoPresses) },
        { 73, nameof(PressPlan.AtOnce) },
    };

    [Theory]
    [MemberData(nameof(Careless))]
    public void CarelessPlay_LetsTheCrowdWalkTheWholeCourse_AndFail(int index, string plan)
    {
        var run = HeadlessPlay.Level(index, plan == nameof(PressPlan.NoPresses) ? PressPlan.NoPresses : PressPlan.AtOnce, seed: 1);

        Assert.True(run.Failed, run.ToString());
        Assert.True(run.Kills < run.Crowd);
        Assert.Equal(LevelCatalogue.Prepared.Levels[index].Stretches.Count, run.Stretches.Count);
    }

    [Fact]
    public void EveryPreparedLevel_ThatHasAFinisherUnlocked_UsesOne()
    {
        var unfinishable = LevelCatalogue.Prepared.Levels
            .Where(level => Finishers.Any(kind => UnlocksAt(kind) <= level.Number) && !level.Stretches.Any(Finishers.Contains))
            .Select(level => level.Number);

        Assert.Empty(unfinishable);
    }

    private static int UnlocksAt(string kind) => TrapCatalogue.Named(kind).UnlockLevel;
}

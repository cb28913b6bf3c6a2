namespace Trapline.Tests.Monkey;

public sealed class GameMonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void ASeededMonkey_BreaksNoRuleOfTheGame(int seed)
    {
        var run = new GameMonkey(seed).Run(presses: 350);
        Assert.True(run.Violation == null, run.Violation?.Message);
    }

    /// <summary>Seeds the long run found faults with, run to the step that showed each.</summary>
    [Theory]
    // The pause panel opened by a press still let that frame run: a kill in it ended the level under the panel, and
    // its Home then left the completed screen over the main menu.
    [InlineData(1002, 2610)]
    [InlineData(1132, 2370)]
    public void SeedsThatOnceFoundAFault_StayMended(int seed, int presses)
    {
        var run = new GameMonkey(seed).Run(presses);
        Assert.True(run.Violation == null, run.Violation?.Message);
    }
}

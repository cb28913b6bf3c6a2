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
}

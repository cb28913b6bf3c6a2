/*
 * Checks how the balance command line turns flags into arguments or refuses them. Parse doesn't
 * throw for a bad flag: it returns null arguments, a list of errors and the usage text.
 */
using Trapline.Desktop.Balance;

namespace Trapline.Tests.Desktop;

public sealed class BalanceCommandLineTests
{
    [Theory]
    [InlineData(new[] { "--out", "r" }, 3, 1, 80)]
    [InlineData(new[] { "--out", "r", "--seeds", "5", "--levels", "26-40" }, 5, 26, 40)]
    [InlineData(new[] { "--levels", "7", "--out", "r" }, 3, 7, 7)]
    public void TheFlags_AreRead(string[] args, int seeds, int first, int last)
    {
        // The level count serves twice, as the default last level and as the upper limit. With
        // only --out given the result is 3 seeds and levels 1 to 80, and a single number such as 7
        // becomes the range 7 to 7.
        var (arguments, _, errors, _) = BalanceCommandLine.Parse(args, levelCount: 80);

        Assert.Empty(errors);
        Assert.Equal(new BalanceArguments("r", seeds, first, last), arguments);
    }

    /// <summary>
    /// Covers a missing folder, a count below 1, a word for a number, a reversed range, a level
    /// past the 80 there are, a negative level and an unknown flag.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seeds", "3" }, "--out DIR")]
    [InlineData(new[] { "--out", "r", "--seeds", "0" }, "--seeds \"0\"")]
    [InlineData(new[] { "--out", "r", "--seeds", "three" }, "whole number")]
    [InlineData(new[] { "--out", "r", "--levels", "40-26" }, "A-B")]
    [InlineData(new[] { "--out", "r", "--levels", "1-81" }, "≤ 80")]
    [InlineData(new[] { "--out", "r", "--levels", "-5" }, "--levels")]
    [InlineData(new[] { "--out", "r", "--fast" }, "--fast")]
    public void ABadFlag_IsRefused_NamingWhatItExpects(string[] args, string expected)
    {
        var (arguments, _, errors, usage) = BalanceCommandLine.Parse(args, levelCount: 80);

        Assert.Null(arguments);
        // One matching error is enough, so a case may report others as well.
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
        Assert.Contains("--levels", usage);
    }
}

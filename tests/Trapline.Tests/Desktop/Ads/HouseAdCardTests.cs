/*
 * Drives a house ad card by hand, frame by frame, and counts how often it calls back to pay a
 * reward or to close. Rewarded cards can be closed early at the price of the reward, while
 * interstitial cards refuse to close until their countdown ends.
 */
using Trapline.Desktop.Ads;

namespace Trapline.Tests.Desktop.Ads;

public sealed class HouseAdCardTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The test framework makes a new instance for each test, so both counts start at zero.
    /// </summary>
    private int rewards;
    private int closes;

    private HouseAdCard Card(bool rewarded) => new(rewarded, () => rewards++, () => closes++);

    private static void Run(HouseAdCard card, float seconds)
    {
        // Adding up sixtieths drifts a little, and the small slack stops that drift from adding a
        // frame: 0.2 seconds runs 12 frames, not 13.
        for (float t = 0f; t < seconds - 1e-4f; t += Frame) card.Advance(Frame);
    }

    [Fact]
    public void RewardedCard_PaysOnceWhenItsCountdownEnds_AndClosesOnlyWhenPressed()
    {
        var card = Card(rewarded: true);
        Run(card, 4.9f);
        Assert.Equal(0, rewards);

        Run(card, 0.2f);
        // Ten more seconds after the payout show that going on past the end doesn't pay again.
        Run(card, 10f);
        Assert.Equal(1, rewards);
        Assert.True(card.RewardEarned);
        Assert.Equal(0, closes);

        Assert.True(card.PressClose());
        Assert.False(card.PressClose());
        Assert.Equal((1, 1), (rewards, closes));
    }

    [Fact]
    public void RewardedCard_ClosedBeforeItsCountdownEnds_NeverPays()
    {
        var card = Card(rewarded: true);
        Run(card, 3f);
        Assert.True(card.PressClose());
        // Time goes on after the close and passes the five-second mark, so a countdown still
        // running on a closed card would show up as a reward.
        Run(card, 5f);

        Assert.Equal((0, 1), (rewards, closes));
        Assert.False(card.RewardEarned);
    }

    [Fact]
    public void InterstitialCard_IgnoresClose_UntilItsCountdownEnds_AndPaysNothing()
    {
        var card = Card(rewarded: false);
        // The two runs bracket the end of the countdown: still refused at 2.4 seconds, allowed at
        // 2.6.
        Run(card, 2.4f);
        Assert.False(card.CanClose);
        Assert.False(card.PressClose());

        Run(card, 0.2f);
        Assert.True(card.PressClose());
        Assert.Equal((0, 1), (rewards, closes));
    }

    [Theory]
    [InlineData(true, 0f, 5)]
    [InlineData(true, 0.01f, 5)]
    [InlineData(true, 1f, 4)]
    [InlineData(true, 4.99f, 1)]
    [InlineData(true, 5f, 0)]
    [InlineData(false, 0f, 3)]
    [InlineData(false, 0.6f, 2)]
    [InlineData(false, 2.5f, 0)]
    public void Countdown_ShowsTheWholeSecondsLeft_RoundedUp(bool rewarded, float elapsed, int shown)
    {
        var card = Card(rewarded);
        // Rounding up keeps a started second on show: 4.99 of 5 seconds leaves 0.01, shown as 1,
        // and 0 appears only once the countdown is over.
        card.Advance(elapsed);
        Assert.Equal(shown, card.SecondsLeft);
    }
}

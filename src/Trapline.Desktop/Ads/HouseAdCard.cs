namespace Trapline.Desktop.Ads;

/// <summary>
/// One full-screen house ad while it is up: its countdown and its close button, with no drawing and no engine in
/// it, so tests can pass time and press close. A rewarded card pays when its countdown ends (closing it earlier
/// pays nothing) and can be closed at any time; an interstitial can be closed once its countdown ends.
/// </summary>
internal sealed class HouseAdCard(bool rewarded, Action? onRewardEarned = null, Action? onClosed = null)
{
    public const float RewardSeconds = 5f;
    public const float InterstitialLockSeconds = 2.5f;

    public bool IsRewarded { get; } = rewarded;

    /// <summary>Seconds the card has been up.</summary>
    public float Elapsed { get; private set; }

    public bool RewardEarned { get; private set; }

    public bool IsClosed { get; private set; }

    public float CountdownSeconds => IsRewarded ? RewardSeconds : InterstitialLockSeconds;

    public bool CountdownDone => Elapsed >= CountdownSeconds;

    /// <summary>Whole seconds left on the countdown, rounded up, as the card shows them; 0 once it is done.</summary>
    public int SecondsLeft => CountdownDone ? 0 : (int)MathF.Ceiling(CountdownSeconds - Elapsed);

    /// <summary>The countdown's share done, from 0 to 1.</summary>
    public float CountdownProgress => Math.Clamp(Elapsed / CountdownSeconds, 0f, 1f);

    public bool CanClose => !IsClosed && (IsRewarded || CountdownDone);

    public void Advance(float seconds)
    {
        if (IsClosed || seconds <= 0f) return;
        Elapsed += seconds;
        if (!IsRewarded || RewardEarned || !CountdownDone) return;
        RewardEarned = true;
        onRewardEarned?.Invoke();
    }

    /// <summary>Closes the card if it may be closed yet; false when the press changed nothing.</summary>
    public bool PressClose()
    {
        if (!CanClose) return false;
        IsClosed = true;
        onClosed?.Invoke();
        return true;
    }
}

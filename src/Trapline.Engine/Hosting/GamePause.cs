namespace Trapline.Engine;

/// <summary>
/// Holds game time still while anything asks it to: a pause panel, a window that lost focus, a full-screen ad.
/// Each holder names its reason, so one releasing its hold never resumes a game another still holds.
/// <para>
/// While paused the frame still takes input and the host still draws, but no game time passes: no physics step,
/// no routine resumes, no tween moves, and only components marked <see cref="SceneGraph.RunsWhilePausedAttribute"/>
/// get their frame hooks. Real (unscaled) time keeps running for those. The pause leaves
/// <see cref="Timing.GameTime.TimeScale"/> alone, so a brief slow-motion set by the game neither ends a pause
/// nor is undone by one: it simply resumes with the game.
/// </para>
/// </summary>
public sealed class GamePause
{
    /// <summary>The reason a host holds the game by while its window is in the background.</summary>
    public const string WindowFocus = "window focus";

    private readonly List<string> reasons = [];

    /// <summary>Raised with the new state when the game goes from running to paused or back.</summary>
    public event Action<bool>? Changed;

    /// <summary>
    /// Raised with the reason whenever a hold is dropped, before the next frame runs: a holder that answers one
    /// reason's end with a hold of its own (a level waiting on its pause panel once the window is back) takes it
    /// before any game time passes.
    /// </summary>
    public event Action<string>? Released;

    public bool IsPaused => reasons.Count > 0;

    /// <summary>The reasons holding the game now, oldest first.</summary>
    public IReadOnlyList<string> Reasons => reasons;

    public bool IsHeldBy(string reason) => reasons.Contains(reason);

    /// <summary>Pauses the game for <paramref name="reason"/>; holding it again for the same reason changes nothing.</summary>
    public void Hold(string reason)
    {
        if (reasons.Contains(reason)) return;
        reasons.Add(reason);
        if (reasons.Count == 1) Changed?.Invoke(true);
    }

    /// <summary>Drops <paramref name="reason"/>'s hold; the game runs again once no reason holds it.</summary>
    public void Release(string reason)
    {
        if (!reasons.Remove(reason)) return;
        if (reasons.Count == 0) Changed?.Invoke(false);
        Released?.Invoke(reason);
    }

    public void Set(string reason, bool held)
    {
        if (held) Hold(reason);
        else Release(reason);
    }
}

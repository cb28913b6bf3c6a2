namespace Trapline.Engine.Replays;

/// <summary>
/// The host holding or releasing the game's pause for <see cref="Reason"/> just before frame <see cref="Frame"/>:
/// a pause the game did not ask for itself (a window in the background), so a replay has to be told of it.
/// </summary>
public readonly record struct RecordedHold(int Frame, string Reason, bool Held);

using Trapline.Engine.UI;

namespace Trapline.Engine.Replays;

/// <summary>A press the game took at the start of frame <see cref="Frame"/> (counted from 0).</summary>
public readonly record struct RecordedInput(int Frame, QueuedInput Input);

namespace Trapline.Engine.Replays;

/// <summary><see cref="Count"/> frames in a row, each stepped by <see cref="Step"/> seconds.</summary>
public readonly record struct StepRun(float Step, int Count);

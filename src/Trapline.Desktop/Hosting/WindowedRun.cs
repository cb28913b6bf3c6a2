namespace Trapline.Desktop.Hosting;

/// <summary>
/// What a windowed run plays once its game exists: the frames, what the loop's status becomes when they end
/// (given before the game shuts down), and what the line reporting an error adds.
/// </summary>
internal sealed record WindowedRun(IFrameSource Source, Func<int, int> Finished, Func<string> ErrorNote);

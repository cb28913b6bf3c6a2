namespace Trapline.Engine.Replays;

/// <summary>
/// What a run started from: the build that made it, the seed, the stored progress, and the host's switches that steer
/// play (<see cref="Options"/>, by name, as the host wrote them).
/// </summary>
public sealed record RunHeader(
    string Version,
    int Seed,
    IReadOnlyDictionary<string, int> Progress,
    IReadOnlyDictionary<string, string> Options);

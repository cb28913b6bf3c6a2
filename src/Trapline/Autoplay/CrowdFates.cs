using Trapline.Engine.SceneGraph;

namespace Trapline.Autoplay;

/// <summary>
/// Where a runner stood before the run began (its offset from the crowd's centre, which every step keeps) and the
/// stretch (counted from 1) during which it was killed, 0 if it survived.
/// </summary>
public readonly record struct RunnerFate(float X, float Z, int KilledIn);

/// <summary>Follows every runner of a level from its set-up on, to tell which stretch killed whom.</summary>
internal sealed class CrowdFates
{
    private readonly List<(SceneObject Node, float X, float Z)> runners = [];
    private readonly Dictionary<SceneObject, int> killedIn = [];

    public CrowdFates(SceneObject crowd)
    {
        for (int i = 0; i < crowd.ChildCount; i++)
        {
            var node = crowd.GetChild(i);
            runners.Add((node, node.LocalPosition.X, node.LocalPosition.Z));
        }
    }

    /// <summary>Charges every runner gone since the last call to <paramref name="stretch"/>.</summary>
    public void KilledBy(int stretch)
    {
        foreach (var (node, _, _) in runners)
            if ((node.IsRemoved || node.IsRemovalPending) && !killedIn.ContainsKey(node)) killedIn[node] = stretch;
    }

    public IReadOnlyList<RunnerFate> Fates() => [.. runners.Select(r => new RunnerFate(r.X, r.Z, killedIn.GetValueOrDefault(r.Node)))];
}

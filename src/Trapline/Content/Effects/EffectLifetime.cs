using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;

namespace Trapline.Content.Effects;

/// <summary>Removes its node, with everything under it, a few seconds after the node comes alive: for one-shot effects.</summary>
public sealed class EffectLifetime : Component
{
    public float Seconds { get; set; } = 3f;

    protected override void OnCreate() => StartRoutine(RemoveLater());

    private IEnumerator<Wait> RemoveLater()
    {
        yield return Wait.ForSeconds(Seconds);
        Host.Scenes.Remove(Node);
    }
}

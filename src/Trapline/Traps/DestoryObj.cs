using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;

namespace Trapline.Traps;

/// <summary>
/// Removal after a while for short-lived objects (a bomb's or a shell's blast): a clone carrying it starts
/// <see cref="DestoryEnum"/> as it comes alive, so it goes, with everything under it, once it has played.
/// </summary>
public sealed class DestoryObj : Component
{
    /// <summary>Seconds the removal waits.</summary>
    public float timeNo;

    protected override void OnCreate() => StartRoutine(DestoryEnum());

    public IEnumerator<Wait> DestoryEnum()
    {
        yield return Wait.ForSeconds(timeNo);
        Host.Scenes.Remove(Node);
    }
}

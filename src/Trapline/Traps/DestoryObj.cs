using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;

namespace Trapline.Traps;

/// <summary>
/// Removal after a while for short-lived objects. Nothing starts it on its own: whoever wants the object gone
/// starts <see cref="DestoryEnum"/> on this component.
/// </summary>
public sealed class DestoryObj : Component
{
    /// <summary>Seconds the removal waits.</summary>
    public float timeNo;

    public IEnumerator<Wait> DestoryEnum()
    {
        yield return Wait.ForSeconds(timeNo);
        Host.Scenes.Remove(Node);
    }
}

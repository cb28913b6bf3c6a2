using System.Numerics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;

namespace Trapline.Play;

/// <summary>
/// A flying diamond of the reward screens: it bursts out to a random spot near where it appeared while fading in,
/// flies to the diamond counter, pays its 5 diamonds there and fades out. The templates carry it switched off.
/// </summary>
public sealed class Coins : Component
{
    public const int DiamondsPerIcon = 5;

    /// <summary>How far the burst may throw the icon, in world units (300 canvas pixels) either way.</summary>
    private const float BurstReach = 3f;
    private const float BurstSeconds = 0.3f;
    private const float FlySeconds = 0.5f;
    private const float FadeSeconds = 0.5f;

    public Image coinIcon = null!;
    public SceneObject targetTra = null!;

    protected override void OnFirstFrame()
    {
        Tween.CancelAll(Node);
        var p = Node.WorldPosition;
        float a = Host.Random.Range(p.X - BurstReach, p.X + BurstReach);
        float b = Host.Random.Range(p.Y - BurstReach, p.Y + BurstReach);
        Tween.MoveWorld(Node, new Vector3(a, b, targetTra.WorldPosition.Z), BurstSeconds).OnComplete(GoToTargetFunc);
        Tween.Value(Node, 0f, 1f, BurstSeconds).OnUpdate(SetAlpha);
    }

    public void GoToTargetFunc() => Tween.MoveWorld(Node, targetTra.WorldPosition, FlySeconds).OnComplete(CompleteFunc);

    /// <summary>At the counter: its 5 diamonds go into the store (through the reward's payout) and the labels follow.</summary>
    public void CompleteFunc()
    {
        Host.Instance<DiamondPayout>().Land(Node, DiamondsPerIcon);
        Tween.Value(Node, 1f, 0f, FadeSeconds).OnUpdate(SetAlpha).OnComplete(DestoryFunc);
    }

    public void DestoryFunc() => Host.Scenes.Remove(Node);

    private void SetAlpha(float alpha) => coinIcon.Color = coinIcon.Color.WithAlpha(alpha);
}

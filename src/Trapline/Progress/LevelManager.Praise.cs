using System.Numerics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;

namespace Trapline.Progress;

/// <summary>The praise words: one pops on a kill, bounces in, shrinks away, and only then may the next one come.</summary>
public sealed partial class LevelManager
{
    private const float ShownScale = 0.6f;
    private const float GrowSeconds = 0.5f;
    private const float ShrinkSeconds = 0.65f;

    /// <summary>Pops up one praise text, each of the four with the same chance.</summary>
    public void RandomTextShowFunc()
    {
        msgFlag = true;
        int r = Host.Random.Range(0, 100);
        if (r < 25) awasomeTextFuncOut();
        else if (r < 50) goodTextFuncOut();
        else if (r < 75) greatTextFuncOut();
        else perfectTextFuncOut();
    }

    public void awasomeTextFuncOut() => Grow(awasomeText, awasomeTextFuncIn);

    public void goodTextFuncOut() => Grow(goodText, goodTextFuncIn);

    public void greatTextFuncOut() => Grow(greatText, greatTextFuncIn);

    public void perfectTextFuncOut() => Grow(perfectText, perfectTextFuncIn);

    public void awasomeTextFuncIn() => Shrink(awasomeText);

    public void goodTextFuncIn() => Shrink(goodText);

    public void greatTextFuncIn() => Shrink(greatText);

    public void perfectTextFuncIn() => Shrink(perfectText);

    public void ResetMsgFlag() => msgFlag = false;

    private static void Grow(SceneObject text, Action shrink) =>
        Tween.ScaleLocal(text, new Vector3(ShownScale), GrowSeconds).SetEase(Ease.EaseOutBounce).OnComplete(shrink);

    private void Shrink(SceneObject text) =>
        Tween.ScaleLocal(text, Vector3.Zero, ShrinkSeconds).SetEase(Ease.EaseInExpo).OnComplete(ResetMsgFlag);
}

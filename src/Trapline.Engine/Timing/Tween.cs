using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Timing;

/// <summary>
/// Starts tweens on a node of the running game. Every tween belongs to a node: it ends without callbacks when
/// that node is removed. Chain <see cref="TweenHandle.SetDelay"/>, <see cref="TweenHandle.SetEase"/> and the callbacks.
/// </summary>
public static class Tween
{
    public static TweenHandle MoveLocal(SceneObject node, Axis axis, float to, float duration) =>
        Runner(node).Add(TweenKind.MoveLocalAxis, node, default, new Vector4(to, 0, 0, 0), duration, axis);

    public static TweenHandle MoveLocal(SceneObject node, Vector3 to, float duration) =>
        Runner(node).Add(TweenKind.MoveLocal, node, default, new Vector4(to, 0), duration);

    public static TweenHandle MoveWorld(SceneObject node, Axis axis, float to, float duration) =>
        Runner(node).Add(TweenKind.MoveWorldAxis, node, default, new Vector4(to, 0, 0, 0), duration, axis);

    public static TweenHandle MoveWorld(SceneObject node, Vector3 to, float duration) =>
        Runner(node).Add(TweenKind.MoveWorld, node, default, new Vector4(to, 0), duration);

    public static TweenHandle ScaleLocal(SceneObject node, Axis axis, float to, float duration) =>
        Runner(node).Add(TweenKind.ScaleLocalAxis, node, default, new Vector4(to, 0, 0, 0), duration, axis);

    public static TweenHandle ScaleLocal(SceneObject node, Vector3 to, float duration) =>
        Runner(node).Add(TweenKind.ScaleLocal, node, default, new Vector4(to, 0), duration);

    /// <summary>Turns one world Euler angle to the equivalent of <paramref name="degrees"/> nearest the angle read at the start.</summary>
    public static TweenHandle RotateWorld(SceneObject node, Axis axis, float degrees, float duration) =>
        Runner(node).Add(TweenKind.RotateWorldAxis, node, default, new Vector4(degrees, 0, 0, 0), duration, axis);

    /// <summary>Turns one local Euler angle to the equivalent of <paramref name="degrees"/> nearest the angle read at the start.</summary>
    public static TweenHandle RotateLocal(SceneObject node, Axis axis, float degrees, float duration) =>
        Runner(node).Add(TweenKind.RotateLocalAxis, node, default, new Vector4(degrees, 0, 0, 0), duration, axis);

    /// <summary>A plain number from <paramref name="from"/> to <paramref name="to"/>; it changes nothing by itself, so give it an on-update.</summary>
    public static TweenHandle Value(SceneObject node, float from, float to, float duration) =>
        Runner(node).Add(TweenKind.Value, node, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), duration);

    /// <summary>Fades a widget's colour from its colour at the start to <paramref name="to"/>.</summary>
    public static TweenHandle Color(IColorTarget widget, Color to, float duration) =>
        Runner(widget.Node).Add(TweenKind.Color, widget.Node, default, new Vector4(to.R, to.G, to.B, to.A), duration, colorTarget: widget);

    /// <summary>Cancels every tween of <paramref name="node"/>, without their callbacks.</summary>
    public static void CancelAll(SceneObject node) => Runner(node).CancelAll(node);

    private static TweenRunner Runner(SceneObject node) => node.Host.Tweens;
}

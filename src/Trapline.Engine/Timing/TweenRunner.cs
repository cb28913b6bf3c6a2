/*
 * Tweens live in an array of reusable slots, while a separate list of slot numbers keeps the order
 * they were created in. Add fills a slot and returns a handle carrying its generation, through
 * which delay, ease and callbacks are set. Advance, meant to run once per frame, takes each listed
 * tween through Step, which waits out the delay, reads the start value, applies the eased value
 * and calls back. Free only marks a slot as ended; Compact, at the end of Advance, drops it from
 * the list and makes it available again.
 */
using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Timing;

/// <summary>
/// Advances every running tween once per frame, in the order they were created. A tween reads its start
/// value when its delay has run out (carrying the left-over time), and one whose node was removed ends silently.
/// </summary>
public sealed class TweenRunner
{
    private readonly GameTime time;
    private TweenState[] slots = new TweenState[256];
    /// <summary>
    /// Slot numbers in creation order; a reused slot's number says nothing about its tween's age.
    /// </summary>
    private int[] order = new int[256];
    private int orderCount;
    private readonly Stack<int> free = new();
    // Freed slots stay out of use until the order list has been compacted, so no slot is ever listed twice.
    private readonly List<int> released = [];
    /// <summary>
    /// Slots handed out at least once; those at or above it have never held a tween.
    /// </summary>
    private int highWater;

    internal TweenRunner(GameTime time) => this.time = time;

    /// <summary>
    /// Tweens freed since the last Compact are still counted.
    /// </summary>
    public int Count => orderCount;

    internal ref TweenState Slot(int slot) => ref slots[slot];

    /// <summary>
    /// The generation tells a slot's tweens apart: if slot 3 is freed at generation 1 and reused at
    /// 2, a handle holding 1 no longer matches.
    /// </summary>
    internal bool IsCurrent(int slot, int generation) => slot < highWater && slots[slot].InUse && slots[slot].Generation == generation;

    internal TweenHandle Add(TweenKind kind, SceneObject node, Vector4 from, Vector4 to, float duration, Axis axis = Axis.X, IColorTarget? colorTarget = null)
    {
        // Recycled slots go first. A new slot is at most one past the end of the array, so a
        // single doubling makes room.
        int slot = free.Count > 0 ? free.Pop() : highWater++;
        if (slot >= slots.Length) Array.Resize(ref slots, slots.Length * 2);
        if (orderCount >= order.Length) Array.Resize(ref order, order.Length * 2);
        ref var s = ref slots[slot];
        // Free leaves the generation in place, so it can be carried over here before the rest of
        // the state is overwritten.
        int generation = s.Generation + 1;
        s = new TweenState
        {
            Generation = generation,
            InUse = true,
            Kind = kind,
            Node = node,
            ColorTarget = colorTarget,
            Axis = axis,
            From = from,
            To = to,
            Duration = MathF.Max(duration, 0f),
            Ease = Ease.Linear,
            // Time counts from the frame after the one it was started in, as a routine's does: a tween started by a
            // press, a hook or another tween's callback in this frame is not handed this frame's step.
            SkipFrame = time.FrameCount,
        };
        order[orderCount++] = slot;
        return new TweenHandle(this, slot, generation);
    }

    internal void Free(int slot)
    {
        ref var s = ref slots[slot];
        // A second call must not release the slot again, or it would be handed to two tweens.
        if (!s.InUse) return;
        s.InUse = false;
        // Clearing the references keeps an ended tween from holding its node, widget or callbacks
        // in memory.
        s.Node = null!;
        s.ColorTarget = null;
        s.OnStart = null;
        s.OnUpdate = null;
        s.OnComplete = null;
        released.Add(slot);
    }

    /// <summary>Cancels every tween running on <paramref name="node"/>, without callbacks.</summary>
    public void CancelAll(SceneObject node)
    {
        // Free leaves the order list alone, so this loop, and an Advance whose callback called it,
        // can carry on.
        for (int i = 0; i < orderCount; i++)
        {
            int slot = order[i];
            if (slots[slot].InUse && slots[slot].Node == node) Free(slot);
        }
    }

    public bool IsTweening(SceneObject node)
    {
        for (int i = 0; i < orderCount; i++)
        {
            int slot = order[i];
            if (slots[slot].InUse && slots[slot].Node == node) return true;
        }
        return false;
    }

    internal void Advance()
    {
        float dt = time.DeltaTime;
        long frame = time.FrameCount;
        // Tweens added by callbacks land past this count and are first looked at in the next
        // Advance.
        int count = orderCount;
        for (int i = 0; i < count; i++)
        {
            int slot = order[i];
            ref var s = ref slots[slot];
            if (!s.InUse || s.SkipFrame == frame) continue;
            if (s.Node.IsRemoved)
            {
                Free(slot);
                continue;
            }
            Step(slot, dt);
        }
        Compact();
    }

    private void Step(int slot, float dt)
    {
        ref var s = ref slots[slot];
        float elapsed = dt;
        if (!s.Begun)
        {
            if (s.Delay > 0f)
            {
                s.Delay -= dt;
                if (s.Delay > 0f) return;
                // The overshoot becomes running time: a delay of 0.05 with steps of 0.02 goes to
                // 0.03, 0.01, then -0.01, so the tween begins with 0.01 already passed.
                elapsed = -s.Delay;
            }
            s.Begun = true;
            // The start is read before OnStart runs, so moving the node in that callback does not
            // change where the tween starts from.
            ReadStart(ref s);
            s.OnStart?.Invoke();
            // The callback may have cancelled or replaced this tween.
            if (!slots[slot].InUse) return;
        }

        s.Passed += elapsed;
        // A zero duration finishes in its first step without a division; otherwise the share is
        // capped, so 0.52 passed of 0.5 gives 1.
        float t = s.Duration <= 0f ? 1f : MathF.Min(s.Passed / s.Duration, 1f);
        float eased = Easing.Evaluate(s.Ease, t);
        float reported = Apply(ref s, eased);
        var onUpdate = s.OnUpdate;
        onUpdate?.Invoke(reported);
        if (t < 1f) return;

        // Free clears the callback, so it is fetched first, and it is null if OnUpdate cancelled
        // the tween. Freeing before the call means the tween's own handle already reads as not
        // running inside OnComplete.
        var onComplete = slots[slot].InUse ? slots[slot].OnComplete : null;
        Free(slot);
        onComplete?.Invoke();
    }

    /// <summary>
    /// Fills From with the node's present value. Value has no case because its From was given to
    /// Add.
    /// </summary>
    private static void ReadStart(ref TweenState s)
    {
        var node = s.Node;
        switch (s.Kind)
        {
            case TweenKind.MoveLocalAxis:
                s.From = new Vector4(node.LocalPosition.Component(s.Axis), 0, 0, 0);
                break;
            case TweenKind.MoveLocal:
                s.From = new Vector4(node.LocalPosition, 0);
                break;
            case TweenKind.MoveWorldAxis:
                s.From = new Vector4(node.WorldPosition.Component(s.Axis), 0, 0, 0);
                break;
            case TweenKind.MoveWorld:
                s.From = new Vector4(node.WorldPosition, 0);
                break;
            case TweenKind.ScaleLocalAxis:
                s.From = new Vector4(node.LocalScale.Component(s.Axis), 0, 0, 0);
                break;
            case TweenKind.ScaleLocal:
                s.From = new Vector4(node.LocalScale, 0);
                break;
            case TweenKind.RotateWorldAxis:
                ReadAngle(ref s, node.WorldEulerAngles);
                break;
            case TweenKind.RotateLocalAxis:
                ReadAngle(ref s, node.LocalEulerAngles);
                break;
            case TweenKind.Color:
                var c = s.ColorTarget!.Color;
                s.From = new Vector4(c.R, c.G, c.B, c.A);
                break;
        }
    }

    private static void ReadAngle(ref TweenState s, Vector3 euler)
    {
        float start = euler.Component(s.Axis);
        s.From = new Vector4(start, 0, 0, 0);
        // The target is rewritten relative to the start: from 350 to 10 degrees becomes 350 to
        // 370, a turn of 20 rather than 340 backwards.
        s.To = new Vector4(EulerAngles.NearestEquivalent(start, s.To.X), 0, 0, 0);
        s.LastAngle = start;
    }

    /// <summary>
    /// The node's angles now with the tweened one replaced: the other two stay whatever they are this frame, so a
    /// turn about another axis (a second tween, a per-frame spin, physics) is kept.
    /// </summary>
    private static Vector3 WithAngle(ref TweenState s, Vector3 current, float angle)
    {
        // One orientation can be written as several Euler triples, so the angle this tween last
        // set, or its start angle on the first call, is passed as the reference.
        var basis = EulerAngles.FormNearest(current, s.Axis, s.LastAngle);
        s.LastAngle = angle;
        return basis.WithComponent(s.Axis, angle);
    }

    /// <summary>
    /// Writes the value to the node or widget and returns what OnUpdate receives. Going from 2 to 6
    /// at share 0.25, a one-axis or Value tween returns 3; whole-vector and colour tweens return
    /// 0.25.
    /// </summary>
    private static float Apply(ref TweenState s, float eased)
    {
        // Nothing snaps to To at the end: EaseOutExpo from 0 to 1000 finishes near 999.02.
        var value = s.From + (s.To - s.From) * eased;
        var node = s.Node;
        switch (s.Kind)
        {
            case TweenKind.Value:
                return value.X;
            case TweenKind.MoveLocalAxis:
                // The other two coordinates are read afresh, so tweens on different axes of one
                // node can run together.
                node.LocalPosition = node.LocalPosition.WithComponent(s.Axis, value.X);
                return value.X;
            case TweenKind.MoveLocal:
                // All three coordinates are overwritten, undoing what an earlier tween in the
                // order wrote to this position in the same frame.
                node.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                return eased;
            case TweenKind.MoveWorldAxis:
                node.WorldPosition = node.WorldPosition.WithComponent(s.Axis, value.X);
                return value.X;
            case TweenKind.MoveWorld:
                node.WorldPosition = new Vector3(value.X, value.Y, value.Z);
                return eased;
            case TweenKind.ScaleLocalAxis:
                node.LocalScale = node.LocalScale.WithComponent(s.Axis, value.X);
                return value.X;
            case TweenKind.ScaleLocal:
                node.LocalScale = new Vector3(value.X, value.Y, value.Z);
                return eased;
            case TweenKind.RotateWorldAxis:
                node.WorldEulerAngles = WithAngle(ref s, node.WorldEulerAngles, value.X);
                return value.X;
            case TweenKind.RotateLocalAxis:
                node.LocalEulerAngles = WithAngle(ref s, node.LocalEulerAngles, value.X);
                return value.X;
            case TweenKind.Color:
                s.ColorTarget!.Color = new Color(value.X, value.Y, value.Z, value.W);
                return eased;
            default:
                return value.X;
        }
    }

    /// <summary>
    /// Closes the gaps in place, keeping creation order: 4, 7, 2 with 7 freed becomes 4, 2.
    /// Released slots become reusable only once no entry in the list names them.
    /// </summary>
    private void Compact()
    {
        int write = 0;
        for (int i = 0; i < orderCount; i++)
        {
            int slot = order[i];
            if (slots[slot].InUse) order[write++] = slot;
        }
        orderCount = write;
        for (int i = 0; i < released.Count; i++) free.Push(released[i]);
        released.Clear();
    }
}

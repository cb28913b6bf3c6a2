using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Timing;

/// <summary>One tween slot. Held in an array by the runner so that running tweens allocate nothing.</summary>
internal struct TweenState
{
    public int Generation;
    public bool InUse;
    public TweenKind Kind;
    public SceneObject Node;
    public IColorTarget? ColorTarget;
    public Axis Axis;
    public Vector4 From;
    public Vector4 To;
    /// <summary>The angle a rotation about one axis wrote last (read at its start).</summary>
    public float LastAngle;
    public float Duration;
    public float Delay;
    public float Passed;
    public Ease Ease;
    public bool Begun;
    public long SkipFrame;
    public Action? OnStart;
    public Action<float>? OnUpdate;
    public Action? OnComplete;
}

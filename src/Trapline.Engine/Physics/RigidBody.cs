using System.Numerics;
using Trapline.Engine.SceneGraph;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Trapline.Engine.Physics;

/// <summary>
/// Puts the node into the physics world as a moving body, with the colliders on its node and below it.
/// A dynamic body is moved by the world, which writes its pose to the node after each step; moving the node
/// teleports it. A kinematic body follows its node (tweens drive it) and pushes what it meets.
/// The body joins the world before the next physics step after the node comes alive and leaves when the node
/// is deactivated or removed. Settings may be changed at any time; they reach the body at once when it exists.
/// </summary>
public sealed partial class RigidBody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    /// <summary>The physics library's own thresholds: about 0.32 units (or radians) a second, for a second.</summary>
    public const float DefaultSleepSpeed = 0.316f;
    public const float DefaultSleepDelay = 1f;

    private float linearDamping = 0.002f;
    private float angularDamping = 0.005f;
    private bool continuousCollision;
    private int collisionGroup;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    [NotCloned] internal PhysicsBody? Body;

    [NotCloned] internal bool CreateQueued;

    /// <summary>The root of the copy this body was cloned in, so each copy of a ragdoll gets its own collision group.</summary>
    [NotCloned] internal SceneObject? CloneScope;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "a body's mass must be positive");
            mass = value;
            Body?.Handle?.SetMassInertia(value);
        }
    }

    /// <summary>A kinematic body ignores gravity and forces and follows its node. Turned dynamic, it starts at rest.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            velocity = Vector3.Zero;
            angularVelocity = Vector3.Zero;
            pendingForce = Vector3.Zero;
            Body?.World.MotionTypeChanged(Body);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            // A kinematic body picks the setting up when it turns dynamic.
            if (WakeMovable() is { } handle) handle.AffectedByGravity = value;
        }
    }

    /// <summary>Fraction of the linear velocity lost every physics step, from 0 to 1.</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set { linearDamping = Math.Clamp(value, 0f, 1f); ApplyDamping(); }
    }

    /// <summary>Fraction of the angular velocity lost every physics step, from 0 to 1.</summary>
    public float AngularDamping
    {
        get => angularDamping;
        set { angularDamping = Math.Clamp(value, 0f, 1f); ApplyDamping(); }
    }

    /// <summary>
    /// Speed below which the body counts as settled, in units a second (and radians a second when turning). Bodies
    /// that touch or are jointed sleep together once all have stayed settled for <see cref="SleepDelay"/>, and wake
    /// when something moving touches them. Set before the body enters the world.
    /// </summary>
    public float SleepSpeed { get; set; } = DefaultSleepSpeed;

    /// <summary>Seconds a body must stay under <see cref="SleepSpeed"/> before it may sleep; set before it enters the world.</summary>
    public float SleepDelay { get; set; } = DefaultSleepDelay;

    /// <summary>Continuous collision detection, for small fast bodies that would otherwise sink into what they hit.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (Body?.Handle is { } handle) handle.EnableCcd = value;
        }
    }

    /// <summary>
    /// Bodies that share a non-zero group never collide with each other (the limbs of one ragdoll). Each cloned copy
    /// of a tree gets groups of its own, so two ragdolls from one template still collide.
    /// </summary>
    public int CollisionGroup
    {
        get => collisionGroup;
        set
        {
            if (collisionGroup == value) return;
            collisionGroup = value;
            if (Body != null) Body.World.RegroupBody(Body);
        }
    }

    /// <summary>
    /// A dynamic body that goes through every kinematic and dynamic body instead of being stopped by it, touching each
    /// on the way (a cannon ball through a standing crowd and the ragdolls it leaves). It still lands on static bodies.
    /// </summary>
    public bool PassesThroughMoving { get; set; }

    /// <summary>World-space velocity. For a kinematic body, the velocity it follows its node with.</summary>
    public Vector3 Velocity
    {
        get => Body?.Handle is { } handle ? handle.Velocity.ToNumerics() : velocity;
        set
        {
            velocity = value;
            if (WakeMovable() is { } handle) handle.Velocity = value.ToJitter();
        }
    }

    /// <summary>World-space angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.Handle is { } handle ? handle.AngularVelocity.ToNumerics() : angularVelocity;
        set
        {
            angularVelocity = value;
            if (WakeMovable() is { } handle) handle.AngularVelocity = value.ToJitter();
        }
    }

    /// <summary>True while the body is in the physics world.</summary>
    public bool IsInWorld => Body?.Handle != null;

    /// <summary>Whether the body is in the world and asleep: settled, and skipped by the step until something wakes it.</summary>
    public bool IsSleeping => Body?.Handle is { IsActive: false };

    protected override void OnCloned(Component source)
    {
        var root = Node;
        while (root.Parent != null) root = root.Parent;
        CloneScope = root;
    }

    protected override void OnActivated() => Host.Services.Find<PhysicsWorld>()?.QueueBody(this);

    protected override void OnDeactivated() => Body?.World.DestroyBody(Body);

    protected override void OnRemoved() => Body?.World.DestroyBody(Body);

    /// <summary>The Jitter2 body if the world moves it, woken so a change made while it slept takes effect.</summary>
    private JBody? WakeMovable()
    {
        if (Body?.Handle is not { } handle || isKinematic) return null;
        handle.SetActivationState(true);
        return handle;
    }

    private void ApplyDamping()
    {
        if (Body?.Handle is { } handle) handle.Damping = (linearDamping, angularDamping);
    }
}

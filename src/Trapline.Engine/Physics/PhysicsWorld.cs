using System.Numerics;
using Jitter2;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Physics;

/// <summary>
/// The game's physics: one Jitter2 world per host. Each fixed step, after the components' physics-step hooks:
/// <list type="number">
/// <item>bodies, colliders and joints that came alive since the last step join the world;</item>
/// <item>kinematic and static bodies take their nodes' poses, moved dynamic nodes teleport their bodies, forces are applied;</item>
/// <item>the world steps (two substeps, since Jitter2 wants steps of at most 1/60 s), shared with worker threads
/// while a large heap is awake;</item>
/// <item>dynamic bodies write their poses to their nodes;</item>
/// <item>touches Jitter2 does not look for (kinematic against kinematic or static) are tested here;</item>
/// <item>the contact hooks run, from touches queued during the step.</item>
/// </list>
/// Nothing of the game runs inside the solver, and bodies leave the world only between steps.
/// </summary>
public sealed partial class PhysicsWorld : IFrameService, IDisposable
{
    public const int Substeps = 2;
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private readonly World jitter;

    private PhysicsWorld()
    {
        jitter = new World
        {
            SubstepCount = Substeps,
            SolverIterations = (8, 4),
            Gravity = DefaultGravity.ToJitter(),
            BroadPhaseFilter = new CollisionGroupFilter(),
            NarrowPhaseFilter = new PassThroughFilter(),
            // The regular solver's order follows where contacts happen to sit in memory, which differs from one
            // process to the next: the same seed and presses then part ways at the first pile of ragdolls.
            SolveMode = SolveMode.Deterministic,
        };
    }

    /// <summary>Adds a physics world to <paramref name="host"/>'s frame and services; components find it there.</summary>
    public static PhysicsWorld Install(GameHost host)
    {
        if (host.Services.Find<PhysicsWorld>() is { } existing) return existing;
        var world = new PhysicsWorld();
        host.AddFrameService(world);
        host.Services.Add(world);
        if (host.Booted)
        {
            world.AdoptLiveTree(host.Scenes.Persistent);
            if (host.Scenes.Active is { } active) world.AdoptLiveTree(active);
        }
        return world;
    }

    public Vector3 Gravity
    {
        get => jitter.Gravity.ToNumerics();
        set => jitter.Gravity = value.ToJitter();
    }

    /// <summary>Bodies in the world, static scenery included.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Joints whose constraints are in the world.</summary>
    public int JointCount => joints.Count;

    public void PhysicsStep(float fixedDelta)
    {
        SyncStructure();
        PrepareBodies(fixedDelta);
        StepJitter(fixedDelta);
        WriteDynamicPoses();
        FindUnreportedTouches();
        DeliverContacts();
    }

    /// <summary>Nodes that came alive this frame get their bodies now, so the next step already sees them.</summary>
    public void AfterFrame() => SyncStructure();

    public void Dispose() => jitter.Dispose();

    private void AdoptLiveTree(Scene scene)
    {
        for (int i = 0; i < scene.RootCount; i++) AdoptLive(scene.GetRoot(i));
    }

    private void AdoptLive(SceneObject node)
    {
        if (!node.IsLive) return;
        for (int i = 0; i < node.ComponentCount; i++)
        {
            switch (node.GetComponentAt(i))
            {
                case RigidBody body: QueueBody(body); break;
                case Collider collider: QueueAttach(collider); break;
                case Joint joint: QueueJoint(joint); break;
            }
        }
        for (int i = 0; i < node.ChildCount; i++) AdoptLive(node.GetChild(i));
    }

    private static bool IsAlive(SceneObject node) => node.IsLive && !node.IsRemovalPending;
}

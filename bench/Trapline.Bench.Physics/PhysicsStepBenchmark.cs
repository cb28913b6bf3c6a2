/*
 * Times a fixed 0.02 s host step over a scene built in code and divides elapsed time and allocated
 * bytes by the number of steps. Run registers Build as the scene's builder and installs the
 * physics world before Boot, then takes the warm-up steps uncounted so that start-up work stays
 * out of the figures. Build gives each runner a Counter and puts it in the list Run owns, which is
 * how contacts reach the report. Pacer moves runners and blades by writing their node positions,
 * while ragdolls and crates are left to the solver.
 */
using System.Diagnostics;
using System.Numerics;
using Trapline.Engine;
using Trapline.Engine.Physics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;

namespace Trapline.Bench.Physics;

/// <summary>
/// A busy level's physics: a crowd of kinematic runners pacing to and fro, kinematic blades sweeping through them,
/// a heap of jointed ragdolls and loose crates. Reports the cost of a physics step and what it allocates
/// once the scene has settled into its steady state.
/// </summary>
internal static class PhysicsStepBenchmark
{
    private const int Runners = 40;
    private const int Blades = 8;
    private const int Ragdolls = 12;
    private const int Crates = 20;
    private const int WarmUpSteps = 500;
    /// <summary>
    /// Pacer repeats every 300 steps, so 3000 steps cover ten whole cycles and each part of a sweep
    /// weighs the same. Keep it a multiple of 300.
    /// </summary>
    private const int MeasuredSteps = 3000;

    /// <summary>Walks its node back and forth along z, a tween's worth of motion without the tween.</summary>
    private sealed class Pacer : Component
    {
        public float Speed { get; set; } = 0.6f;
        public Vector3 Axis { get; set; } = Vector3.UnitZ;
        private int steps;

        protected override void OnPhysicsStep()
        {
            steps++;
            // Integer division flips the sign every 150 calls. The counter is raised first, so the
            // first leg has 149 calls: a blade at speed 3 moves 0.06 a call, from x = -5 to 3.94,
            // then 150 calls back to -5.06, and it stays between those ends.
            float direction = (steps / 150) % 2 == 0 ? 1f : -1f;
            Node.LocalPosition += Axis * (Speed * direction * 0.02f);
        }
    }

    private sealed class Counter : Component
    {
        public int Touches;

        protected override void OnContact(in Contact contact) => Touches++;
    }

    public static bool Run()
    {
        var host = new GameHost(new MemorySettingsStore(), new SeededRandom(1));
        var counters = new List<Counter>();
        host.Scenes.Register(0, "Bench", scene => Build(scene, counters));
        using var world = PhysicsWorld.Install(host);
        host.Boot();

        for (int i = 0; i < WarmUpSteps; i++) host.Step(0.02f);

        // Counts this thread's allocations only; it is read again before the summing and printing
        // below, whose own garbage would otherwise be charged to the steps.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredSteps; i++) host.Step(0.02f);
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Counters are not reset after the warm-up, so this total covers all 3500 steps, unlike
        // the time and the bytes.
        int touches = counters.Sum(c => c.Touches);
        double microseconds = watch.Elapsed.TotalMilliseconds * 1000.0 / MeasuredSteps;
        Console.WriteLine($"physics-step: {world.BodyCount} bodies, {world.JointCount} joints, {touches} contacts delivered");
        Console.WriteLine($"physics-step: {microseconds:F1} µs per step, {(double)bytes / MeasuredSteps:F1} bytes allocated per step");
        return true;
    }

    private static void Build(Scene scene, List<Counter> counters)
    {
        var ground = scene.CreateRoot("Ground");
        // One unit thick and centred at -0.5, so the top face lies at y = 0.
        ground.LocalPosition = new Vector3(0, -0.5f, 0);
        ground.AddComponent(new BoxCollider { Size = new Vector3(40, 1, 40) });

        var crowd = scene.CreateRoot("AllCharacter");
        for (int i = 0; i < Runners; i++)
        {
            // Rows of eight along x, five rows 1.2 apart in z: runner 13 stands at x = 13 % 8 - 4
            // = 1 and z = 1 * 1.2. The division is on integers, so a row shares one z.
            var runner = new SceneObject($"Runner{i}", crowd) { LocalPosition = new Vector3(i % 8 - 4f, 0.5f, i / 8 * 1.2f) };
            runner.AddComponent(new CapsuleCollider { Radius = 0.25f, Height = 1f });
            runner.AddComponent(new RigidBody { IsKinematic = true });
            runner.AddComponent<Pacer>();
            counters.Add(runner.AddComponent<Counter>());
        }

        for (int i = 0; i < Blades; i++)
        {
            var blade = scene.CreateRoot($"Blade{i}");
            blade.Tag = "OtherProps";
            blade.LocalPosition = new Vector3(-5f, 0.8f, i * 0.8f);
            blade.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.5f, 0.6f) });
            blade.AddComponent(new RigidBody { IsKinematic = true });
            blade.AddComponent(new Pacer { Axis = Vector3.UnitX, Speed = 3f });
        }

        // Cloned like the game's ragdolls, so each copy has collision groups of its own.
        var doll = RagdollTemplate();
        // Four to a row, each 0.4 higher than the one before: doll 5 starts at (8.5, 2.0, 0.5).
        for (int i = 0; i < Ragdolls; i++)
            scene.Host.Scenes.Instantiate(doll, new Vector3(i % 4 * 0.5f + 8f, i * 0.4f, i / 4 * 0.5f), Quaternion.Identity);

        for (int i = 0; i < Crates; i++)
        {
            var crate = scene.CreateRoot($"Crate{i}");
            // Layers of five, one unit apart: crate 7 starts at x = -8, y = 1.5.
            crate.LocalPosition = new Vector3(-10f + i % 5, 0.5f + i / 5, -6f);
            crate.AddComponent(new BoxCollider());
            crate.AddComponent<RigidBody>();
        }
    }

    private static SceneObject RagdollTemplate()
    {
        var root = new SceneObject("Ragdoll");
        var torso = Limb(root, "Torso", new Vector3(0, 1f, 0), new Vector3(0.4f, 0.6f, 0.3f));
        var leg = Limb(torso, "Leg", new Vector3(0, -0.55f, 0), new Vector3(0.2f, 0.6f, 0.2f));
        var foot = Limb(leg, "Foot", new Vector3(0, -0.48f, 0), new Vector3(0.2f, 0.4f, 0.2f));
        // Limb has already added the bodies the joints connect to. Each anchor is half its limb's
        // height, 0.3 for the 0.6 leg and 0.2 for the 0.4 foot, so resizing a limb means moving
        // its anchor.
        leg.AddComponent(new BallJoint { ConnectedBody = torso.GetComponent<RigidBody>(), Anchor = new Vector3(0, 0.3f, 0) });
        foot.AddComponent(new Trapline.Engine.Physics.HingeJoint { ConnectedBody = leg.GetComponent<RigidBody>(), Anchor = new Vector3(0, 0.2f, 0), MinDegrees = 0, MaxDegrees = 120 });
        return root;
    }

    private static SceneObject Limb(SceneObject parent, string name, Vector3 position, Vector3 size)
    {
        var limb = new SceneObject(name, parent) { LocalPosition = position };
        limb.AddComponent(new BoxCollider { Size = size });
        limb.AddComponent(new RigidBody { CollisionGroup = 1 });
        return limb;
    }
}

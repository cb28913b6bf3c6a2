using System.Numerics;
using Trapline.Engine;
using Trapline.Engine.Physics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;

namespace Trapline.Tests.Engine.Physics;

/// <summary>A booted host with a physics world and a 20 × 20 static floor whose top is at y = 0.</summary>
internal sealed class PhysicsHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    public PhysicsHarness(Action<Scene>? build = null)
    {
        Host = new GameHost(new MemorySettingsStore(), new SeededRandom(1));
        Host.Scenes.Register(0, "Test", scene =>
        {
            var floor = scene.CreateRoot("Ground");
            floor.Tag = "Floor";
            floor.LocalPosition = new Vector3(0, -0.5f, 0);
            floor.AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20) });
            build?.Invoke(scene);
        });
        World = PhysicsWorld.Install(Host);
        Host.Boot(0);
    }

    public GameHost Host { get; }

    public PhysicsWorld World { get; }

    public Scene Scene => Host.Scenes.Active!;

    public void Seconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame - 1e-4f);
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    /// <summary>One frame exactly one physics step long.</summary>
    public void OnePhysicsStep() => Host.Step(0.02f);

    public SceneObject Box(string name, Vector3 position, Vector3? size = null, bool kinematic = false, float mass = 1f, SceneObject? parent = null)
    {
        var node = parent == null ? Scene.CreateRoot(name) : new SceneObject(name, parent);
        node.LocalPosition = position;
        node.AddComponent(new BoxCollider { Size = size ?? Vector3.One });
        node.AddComponent(new RigidBody { IsKinematic = kinematic, Mass = mass });
        return node;
    }

    public void Dispose() => World.Dispose();
}

/// <summary>Records every contact its node is told about.</summary>
internal sealed class ContactRecorder : Component
{
    public List<Contact> Contacts { get; } = [];

    public Action<Contact>? Then { get; set; }

    public int CountWith(string otherName) => Contacts.Count(c => c.OtherName == otherName);

    protected override void OnContact(in Contact contact)
    {
        Contacts.Add(contact);
        Then?.Invoke(contact);
    }
}

/// <summary>Moves its node by a fixed amount every physics step, as a trap's moving part would be driven.</summary>
internal sealed class StepMover : Component
{
    public Vector3 PerStep { get; set; }

    protected override void OnPhysicsStep() => Node.LocalPosition += PerStep;
}

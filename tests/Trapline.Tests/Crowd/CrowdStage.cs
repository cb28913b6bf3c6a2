using System.Numerics;
using Trapline.Content;
using Trapline.Content.Prefabs;
using Trapline.Crowd;
using Trapline.Engine;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Physics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Play;
using Trapline.Progress;
using Trapline.Screens;

namespace Trapline.Tests.Crowd;

/// <summary>
/// The real start-up scene (progress, screens, sounds) with a small level of its own in place of the prepared
/// levels: a floor whose top is y = 0, a level manager and play manager, the crowd node "AllCharacter" at the
/// origin (or wherever a test puts it), a finish and a follow camera. Runners are spawned where a test wants them,
/// the way the play manager spawns its crowd. Physics is on; frames are 0.02 s, exactly one physics step each.
/// </summary>
internal sealed class CrowdStage : IDisposable
{
    public const float Step = 0.02f;
    public const float DefaultFinishZ = 20f;

    private readonly Vector3 crowdOrigin;
    private readonly float finishZ;
    private int spawned;

    public CrowdStage(int seed = 3, float finishZ = DefaultFinishZ, Vector3 crowdOrigin = default)
    {
        this.finishZ = finishZ;
        this.crowdOrigin = crowdOrigin;
        Settings = new MemorySettingsStore();
        Host = TraplineGame.Create(Settings, new SeededRandom(seed), new DebugLog());
        Host.Scenes.Register(TraplineGame.LevelSceneIndex, "CrowdStage", Build);
        World = PhysicsWorld.Install(Host);
        Host.Boot();
        // The start-up object asks for the level scene; it is built at the end of the first frame.
        Frames(2);
    }

    public GameHost Host { get; }

    public MemorySettingsStore Settings { get; }

    public PhysicsWorld World { get; }

    public GamePlayManager Manager { get; private set; } = null!;

    public SceneObject Crowd { get; private set; } = null!;

    public SceneObject Finish { get; private set; } = null!;

    public SceneObject Template { get; private set; } = null!;

    public string Phase
    {
        get => Host.Instance<GameDataManager>().currLayer;
        set => Host.Instance<GameDataManager>().currLayer = value;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Host.Step(Step);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Step - 1e-4f));

    /// <summary>A runner at local (x, z) under the crowd node, set up as the play manager sets up its crowd.</summary>
    public Character Spawn(float x, float z)
    {
        var runner = Host.Scenes.Instantiate(Template, Vector3.Zero, Quaternion.Identity);
        var character = runner.RequireComponent<Character>();
        character.finishTra = Finish;
        runner.Name = "Character" + spawned++;
        runner.SetParent(Crowd);
        runner.LocalPosition = new Vector3(x, runner.LocalPosition.Y, z);
        return character;
    }

    /// <summary>A prop part that kills by touch: a kinematic box tagged "OtherProps".</summary>
    public SceneObject LethalBox(string name, Vector3 position, Vector3 size)
    {
        var node = Host.Scenes.Active!.CreateRoot(name);
        node.Tag = CrowdNames.OtherProps;
        node.LocalPosition = position;
        node.AddComponent(new BoxCollider { Size = size });
        node.AddComponent(new RigidBody { IsKinematic = true });
        return node;
    }

    /// <summary>A kinematic ball named like a projectile, held where it is put.</summary>
    public SceneObject Projectile(string name, Vector3 position, float radius)
    {
        var node = Host.Scenes.Active!.CreateRoot(name);
        node.LocalPosition = position;
        node.AddComponent(new SphereCollider { Radius = radius });
        node.AddComponent(new RigidBody { IsKinematic = true });
        return node;
    }

    /// <summary>Live ragdolls, in the order they were made.</summary>
    public List<RagDollScript> Ragdolls()
    {
        var found = new List<RagDollScript>();
        var scene = Host.Scenes.Active!;
        for (int i = 0; i < scene.RootCount; i++)
            if (scene.GetRoot(i) is { IsRemovalPending: false } root && root.GetComponent<RagDollScript>() is { } doll)
                found.Add(doll);
        return found;
    }

    public int RootsNamed(string name)
    {
        var scene = Host.Scenes.Active!;
        int count = 0;
        for (int i = 0; i < scene.RootCount; i++)
            if (scene.GetRoot(i).Name == name) count++;
        return count;
    }

    public void Dispose() => World.Dispose();

    private void Build(Scene scene)
    {
        var content = new GameContent();
        var material = Host.Instance<AllUIManager>().characterMaterial;

        var floor = scene.CreateRoot("Ground");
        floor.LocalPosition = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(40f, 1f, 120f) });

        var camera = scene.CreateRoot("Main Camera");
        camera.AddComponent(new Camera());
        camera.AddComponent<CameraFollow>();

        var level = scene.CreateRoot("StageLevel");
        Crowd = new SceneObject(CrowdNames.AllCharacter, level) { LocalPosition = crowdOrigin };
        Finish = new SceneObject("Finish", level) { LocalPosition = new Vector3(0f, 0f, finishZ) };
        Template = RunnerPrefab.Build(content, material);
        Manager = level.AddComponent(new GamePlayManager
        {
            AllPropsList = [Finish],
            allCharacterTra = Crowd,
            characterObj = Template,
        });

        var levels = scene.CreateRoot("LevelManager");
        var praise = new SceneObject("Praise", levels);
        levels.AddComponent(new LevelManager
        {
            AllLevels = [level],
            CurrGamePlayManager = Manager,
            skyMat = new Material("StageSky"),
            waterMat = new Material("StageWater"),
            skyTexture = [new Texture("StageSkyTexture", 1, 1)],
            waterColors = [Color.White],
            deepWaterColor = [Color.Black],
            awasomeText = new SceneObject("Awasome", praise),
            goodText = new SceneObject("Good", praise),
            greatText = new SceneObject("Great", praise),
            perfectText = new SceneObject("Perfect", praise),
        });
    }
}

using System.Numerics;
using Trapline.Content.Effects;
using Trapline.Crowd;
using Trapline.Engine.Physics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Prefabs.RunnerDimensions;

namespace Trapline.Content.Prefabs;

/// <summary>
/// The body a killed runner leaves: the runner's parts as eight limbs side by side under one root, each its own
/// rigid body, held together by ball joints at neck, shoulders and hips and hinges at the knees. The limbs wait
/// kinematic and weightless until the first frame's kick, and share one collision group so they never push one
/// another apart (every clone gets a group of its own). The burning and electric effects ride on the torso.
/// </summary>
public static class RagdollPrefab
{
    public const string Name = "RagDoll";
    public const string BurningName = "FlameThrowerParticle";
    public const string ElectricName = "ShockyTowerParticle";

    /// <summary>The flash and sparks thrown where the trap met the runner, as the ragdoll appears.</summary>
    public const string ImpactName = "ImpactSparks";

    private const int LimbGroup = 1;
    private const float LimbAngularDamping = 0.04f;

    // A heap of ragdolls keeps twitching just above the physics library's resting speed and would stay awake for
    // seconds; a body this slow for this long is as good as still, and a sleeping heap costs the step nothing.
    private const float LimbSleepSpeed = 0.6f;
    private const float LimbSleepDelay = 0.5f;

    public static SceneObject Build(GameContent content, Material characterMaterial)
    {
        var meshes = content.RunnerMeshes;
        var root = new SceneObject(Name);
        var ragdollSwitch = root.AddComponent(new RagdollSwitch());

        var torso = Limb(root, "Torso", meshes.Torso, characterMaterial, new Vector3(0f, TorsoCentre, 0f), TorsoSize, 1f);
        torso.GetComponent<MeshRenderer>()!.CastsShadow = true;
        var torsoBody = torso.RequireComponent<RigidBody>();

        var head = Limb(root, "Head", meshes.Head, characterMaterial, new Vector3(0f, HeadCentre, 0f), HeadSize, 0.35f);
        Socket(head, torsoBody, HeadSize.Y, coneDegrees: 35f, twistDegrees: 30f);

        foreach (var (name, side) in new[] { ("ArmL", -1f), ("ArmR", 1f) })
        {
            var arm = Limb(root, name, meshes.Arm, characterMaterial, new Vector3(side * ShoulderSpread, ShoulderHeight - ArmSize.Y / 2f, 0f), ArmSize, 0.2f);
            Socket(arm, torsoBody, ArmSize.Y, coneDegrees: 100f, twistDegrees: 40f);
        }

        foreach (var (thighName, shinName, side) in new[] { ("ThighL", "ShinL", -1f), ("ThighR", "ShinR", 1f) })
        {
            var thigh = Limb(root, thighName, meshes.Thigh, characterMaterial, new Vector3(side * LegSpread, HipHeight - ThighSize.Y / 2f, 0f), ThighSize, 0.3f);
            Socket(thigh, torsoBody, ThighSize.Y, coneDegrees: 70f, twistDegrees: 15f);
            var shin = Limb(root, shinName, meshes.Shin, characterMaterial, new Vector3(side * LegSpread, KneeHeight - ShinSize.Y / 2f, 0f), ShinSize, 0.2f);
            // A knee bends one way only: the shin swings back, as +x turns a hanging limb.
            shin.AddComponent(new HingeJoint
            {
                ConnectedBody = thigh.RequireComponent<RigidBody>(),
                Anchor = new Vector3(0f, ShinSize.Y / 2f, 0f),
                Axis = Vector3.UnitX,
                MinDegrees = 0f,
                MaxDegrees = 130f,
            });
        }

        var burning = BurningEffect.Build(BurningName);
        burning.SetParent(torso, keepWorldPosition: false);
        var electric = ElectricEffect.Build(ElectricName);
        electric.SetParent(torso, keepWorldPosition: false);
        ImpactSparkEffect.Build(ImpactName).SetParent(torso, keepWorldPosition: false);

        root.AddComponent(new RagDollScript
        {
            flameThrowerParticle = burning,
            shockyTowerParticle = electric,
            rigi = torsoBody,
            RagdollSwitchScript = ragdollSwitch,
        });
        return root;
    }

    /// <summary>A limb centred on its middle, so its body turns about its own centre of mass.</summary>
    private static SceneObject Limb(SceneObject root, string name, Mesh mesh, Material material, Vector3 centre, Vector3 size, float mass)
    {
        var node = new SceneObject(name, root) { LocalPosition = centre };
        node.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        node.AddComponent(new BoxCollider { Size = size });
        node.AddComponent(new RigidBody
        {
            IsKinematic = true,
            UseGravity = false,
            Mass = mass,
            AngularDamping = LimbAngularDamping,
            CollisionGroup = LimbGroup,
            SleepSpeed = LimbSleepSpeed,
            SleepDelay = LimbSleepDelay,
        });
        return node;
    }

    /// <summary>Hangs a limb from the torso by its upper (or, for the head, lower) end.</summary>
    private static void Socket(SceneObject limb, RigidBody torso, float length, float coneDegrees, float twistDegrees)
    {
        bool hangs = limb.LocalPosition.Y < TorsoCentre;
        limb.AddComponent(new BallJoint
        {
            ConnectedBody = torso,
            Anchor = new Vector3(0f, hangs ? length / 2f : -length / 2f, 0f),
            Axis = hangs ? -Vector3.UnitY : Vector3.UnitY,
            ConeDegrees = coneDegrees,
            TwistDegrees = twistDegrees,
        });
    }
}

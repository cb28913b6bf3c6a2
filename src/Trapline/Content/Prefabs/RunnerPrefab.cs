using System.Numerics;
using Trapline.Content.Animation;
using Trapline.Content.Effects;
using Trapline.Crowd;
using Trapline.Engine.Animation;
using Trapline.Engine.Physics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Prefabs.RunnerDimensions;

namespace Trapline.Content.Prefabs;

/// <summary>
/// The runner template the play manager clones for every crowd member: a small figure of skinned boxes posed by an
/// animator, a kinematic capsule so touches with traps and projectiles arrive, and its <see cref="Character"/> with
/// the ragdoll and the two blast effects it leaves behind.
/// </summary>
public static class RunnerPrefab
{
    public const string Name = "Character";

    public const float CapsuleRadius = 0.075f;

    // Lifted off the soles, so a runner standing on the course does not report touching it.
    private const float CapsuleLift = 0.02f;

    /// <summary>Builds the template; every part is drawn with <paramref name="characterMaterial"/>, whose texture is the skin.</summary>
    public static SceneObject Build(GameContent content, Material characterMaterial)
    {
        var root = new SceneObject(Name);
        var meshes = content.RunnerMeshes;
        var animator = new Animator();
        animator.UseRig(RunnerRig.Rig);

        var hips = Pivot(RunnerRig.Hips, root, new Vector3(0f, HipHeight, 0f), animator);
        var torso = Pivot(RunnerRig.Torso, hips, Vector3.Zero, animator);
        Part(torso, meshes.Torso, characterMaterial, TorsoCentre - HipHeight).CastsShadow = true;
        var head = Pivot(RunnerRig.Head, torso, new Vector3(0f, NeckHeight - HipHeight, 0f), animator);
        Part(head, meshes.Head, characterMaterial, HeadCentre - NeckHeight);
        foreach (var (arm, side) in new[] { (RunnerRig.ArmL, -1f), (RunnerRig.ArmR, 1f) })
        {
            var pivot = Pivot(arm, torso, new Vector3(side * ShoulderSpread, ShoulderHeight - HipHeight, 0f), animator);
            Part(pivot, meshes.Arm, characterMaterial, -ArmSize.Y / 2f);
        }
        foreach (var (leg, shin, side) in new[] { (RunnerRig.LegL, RunnerRig.ShinL, -1f), (RunnerRig.LegR, RunnerRig.ShinR, 1f) })
        {
            var thigh = Pivot(leg, hips, new Vector3(side * LegSpread, 0f, 0f), animator);
            Part(thigh, meshes.Thigh, characterMaterial, -ThighSize.Y / 2f);
            var knee = Pivot(shin, thigh, new Vector3(0f, KneeHeight - HipHeight, 0f), animator);
            Part(knee, meshes.Shin, characterMaterial, -ShinSize.Y / 2f);
        }

        var clips = RunnerClips.All;
        for (int i = 0; i < CharacterParameters.All.Length; i++) animator.AddParameter(CharacterParameters.All[i], clips[i]);
        root.AddComponent(animator);

        root.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        float height = Height - CapsuleLift;
        root.AddComponent(new CapsuleCollider { Radius = CapsuleRadius, Height = height, Center = new Vector3(0f, CapsuleLift + height / 2f, 0f) });

        root.AddComponent(new Character
        {
            anim = animator,
            ragDollObj = RagdollPrefab.Build(content, characterMaterial),
            miniBombParticle = ExplosionEffect.MiniBomb(),
            mortarBallParticle = ExplosionEffect.Mortar(),
        });
        return root;
    }

    private static SceneObject Pivot(string limb, SceneObject parent, Vector3 position, Animator animator)
    {
        var node = new SceneObject(limb, parent) { LocalPosition = position };
        animator.BindLimb(limb, node);
        return node;
    }

    /// <summary>The visible box of a limb, hung below (or stood above) its joint so the joint is where it turns.</summary>
    private static MeshRenderer Part(SceneObject pivot, Mesh mesh, Material material, float offsetY)
    {
        var node = new SceneObject(pivot.Name + "Mesh", pivot) { LocalPosition = new Vector3(0f, offsetY, 0f) };
        return node.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }
}

/*
 * Checks the runner prefab as it stands in a running crowd: its size and renderers, its animation
 * poses, and how its burning ragdoll outlives the blast that made it. Each test builds its own
 * CrowdStage, spawns runners, and steps the stage before reading the node tree or the animator.
 * The pose test samples limb rotations over time and compares them through AngleBetween.
 */
using System.Numerics;
using Trapline.Content.Animation;
using Trapline.Content.Prefabs;
using Trapline.Crowd;
using Trapline.Engine.Rendering;
using Trapline.Engine.Rendering.Particles;
using Trapline.Screens;

namespace Trapline.Tests.Crowd;

public sealed class RunnerPrefabTests
{
    [Fact]
    public void Runner_IsASmallFigure_DrawnWholeWithTheSharedCharacterMaterial_WithItsSeventeenParameters()
    {
        using var stage = new CrowdStage();
        var runner = stage.Spawn(0f, 0f);
        stage.Frames(1);

        var renderers = new List<MeshRenderer>();
        runner.Node.GetComponentsInChildren(renderers);
        Assert.InRange(renderers.Count, 6, 10);
        // Assert.Same compares references, so a renderer holding an equal copy of the material
        // fails here.
        Assert.All(renderers, r => Assert.Same(stage.Host.Instance<AllUIManager>().characterMaterial, r.Material));
        Assert.Single(renderers, r => r.CastsShadow);
        float top = renderers.Max(r => r.Node.WorldPosition.Y);
        Assert.InRange(RunnerDimensions.Height, 0.35f, 0.5f);
        Assert.InRange(top, 0.3f, RunnerDimensions.Height);
        Assert.Equal(CharacterParameters.All, Enumerable.Range(0, runner.anim.ParameterCount).Select(runner.anim.GetParameterName));
    }

    [Fact]
    public void EveryParameter_PlaysAClipOfItsOwn_NoTwoPosingTheFigureAlike()
    {
        using var stage = new CrowdStage();
        var names = CharacterParameters.All;
        // One runner per parameter, 0.05 apart from x = -0.4 (the next at -0.35), so that all the
        // clips play side by side on the same clock.
        var runners = names.Select((_, i) => stage.Spawn(i * 0.05f - 0.4f, 0f)).ToList();
        stage.Frames(1);
        for (int i = 0; i < names.Length; i++)
        {
            // Clearing comes first, so that a flag left on from spawning can't mix its clip into
            // the pose being measured.
            CrowdAsserts.SetAll(runners[i].anim, false);
            runners[i].anim.SetBool(names[i], true);
        }

        // A pose signature: every limb's local rotation, every 0.1 s over two seconds once the cross-fade is done.
        stage.Seconds(0.3f);
        var rig = RunnerRig.Rig;
        var poses = runners.Select(_ => new List<Quaternion>()).ToList();
        for (int sample = 0; sample < 20; sample++)
        {
            stage.Seconds(0.1f);
            // Limbs are added in rig order at the same instant for each runner, so entry k of two
            // lists is the same limb at the same time. The Zip below depends on this.
            for (int i = 0; i < runners.Count; i++)
                for (int l = 0; l < rig.Count; l++) poses[i].Add(runners[i].anim.GetLimb(rig[l])!.LocalRotation);
        }

        for (int a = 0; a < names.Length; a++)
            for (int b = a + 1; b < names.Length; b++)
            {
                // The largest difference decides, not the average: one limb more than 6 degrees
                // apart at one sample is enough to tell two clips apart.
                float largest = poses[a].Zip(poses[b], AngleBetween).Max();
                Assert.True(largest > 6f, $"{names[a]} and {names[b]} pose the figure alike (at most {largest:0.0} degrees apart)");
            }
    }

    [Fact]
    public void BlastEffects_RemoveThemselves_WhileABurningRagdollKeepsBurning()
    {
        using var stage = new CrowdStage();
        stage.Spawn(0f, 4f);
        stage.Frames(1);
        stage.Projectile(CrowdNames.MortarBall, new Vector3(0f, 0.46f, 4f), 0.05f);
        stage.Frames(2);
        var ragdoll = Assert.Single(stage.Ragdolls());
        Assert.Equal(1, stage.RootsNamed("MortarBallExplosion(Clone)"));

        stage.Seconds(3.5f);

        Assert.Equal(0, stage.RootsNamed("MortarBallExplosion(Clone)"));
        Assert.False(ragdoll.Node.IsRemoved);
        var flames = new List<ParticleSystem>();
        ragdoll.flameThrowerParticle.GetComponentsInChildren(flames);
        Assert.NotEmpty(flames);
        Assert.All(flames, f => Assert.True(f.IsPlaying && f.ParticleCount > 0));
        Assert.False(ragdoll.shockyTowerParticle.ActiveInHierarchy);
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence Abs. Min stops rounding from
        // passing 1, where Acos returns NaN. A dot of 0.99863 gives an Acos of about 0.0524,
        // doubled and converted to about 6 degrees.
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}

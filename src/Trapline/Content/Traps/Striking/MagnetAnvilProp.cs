using System.Numerics;
using Trapline.Content.Effects.Traps;
using Trapline.Crowd;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps.Striking;

/// <summary>
/// A horseshoe magnet on a jib reaching over the course from a post, holding an anvil up in its beams. The beams go
/// out and the anvil drops flat onto the crowd; they come back and pull it up again. Magnet and anvil are built at
/// <see cref="RigScale"/> in a frame of their own standing on the course, so the anvil still lands on the course
/// while the magnet stays under the follow camera, which passes over the course at the crowd's height plus 3.4.
/// </summary>
public static class MagnetAnvilProp
{
    public const float RigScale = 0.7f;

    /// <summary>The anvil's node sits this far above its foot, so at the landed height 0.15 the foot is on the course.</summary>
    public const float FootBelow = 0.15f;
    public const float HeldHeight = 2.4f;
    private const float AnvilTop = 0.35f;

    /// <summary>Half the anvil's hit box across and along the course, in the rig's units.</summary>
    public const float AnvilHalfWidth = 0.65f;
    public const float AnvilHalfDepth = 0.4f;

    /// <summary>From the middle to the horn's tip, past the hit box: a body lying under the horn looks run through.</summary>
    public const float HornReach = 0.92f;
    private const float BeamGap = 0.3f;
    private const float PoleX = 0.225f;
    private const float LegLength = 0.4f;

    public static SceneObject Build(PropKit kit)
    {
        var root = PropKit.Root(out var fire);
        var rig = PropKit.Node(root, "MagnetRig", Vector3.Zero);
        rig.LocalScale = new Vector3(RigScale);
        float poles = HeldHeight + AnvilTop + BeamGap;
        float bend = poles + LegLength;
        float bendTop = bend + 0.375f;
        Jib(kit, root, bendTop * RigScale);
        kit.Plate(root, "Target", Vector3.Zero, new Vector2(1f, 0.7f));

        PropKit.Shape(rig, "Bend", PropKitMeshes.HalfRing, DangerRed, new Vector3(0f, bend, 0f), new Vector3(0.75f), new Vector3(-90f, 0f, 0f)).CastsShadow = true;
        foreach (float x in (ReadOnlySpan<float>)[-PoleX, PoleX])
        {
            string side = x < 0 ? "Left" : "Right";
            kit.Box(rig, "Leg" + side, DangerRed, new Vector3(x, poles + LegLength / 2f + 0.04f, 0f), new Vector3(0.3f, LegLength - 0.08f, 0.3f));
            kit.Box(rig, "Pole" + side, Chrome, new Vector3(x, poles + 0.04f, 0f), new Vector3(0.3f, 0.08f, 0.3f));
            MagnetBeamsEffect.Place(rig, "Beam" + side, new Vector3(x, poles, 0f), BeamGap, 0.22f, fire.magicVertical);
        }

        var anvil = PropKit.Lethal(PropKit.Node(rig, "anvil", new Vector3(0f, HeldHeight, 0f)));
        kit.Box(anvil, "Foot", Iron, new Vector3(0f, -FootBelow + 0.06f, 0f), new Vector3(1.15f, 0.12f, 0.8f)).CastsShadow = true;
        kit.Box(anvil, "Waist", Iron, new Vector3(0f, 0.06f, 0f), new Vector3(0.64f, 0.18f, 0.48f));
        kit.Box(anvil, "Face", Iron, new Vector3(0f, 0.25f, 0f), new Vector3(1.28f, 0.2f, 0.66f));
        kit.Box(anvil, "Plate", Steel, new Vector3(0f, AnvilTop + 0.005f, 0f), new Vector3(1.22f, 0.01f, 0.6f));
        kit.Box(anvil, "Heel", Iron, new Vector3(-0.72f, 0.27f, 0f), new Vector3(0.18f, 0.16f, 0.52f));
        PropKit.Shape(anvil, "Horn", PropKitMeshes.Cone, Iron, new Vector3(0.64f, 0.28f, 0f), new Vector3(0.3f, 0.55f, 0.3f), new Vector3(0f, 0f, -90f));
        kit.Box(anvil, "Stripe", DangerYellow, new Vector3(0f, 0.18f, 0f), new Vector3(1.29f, 0.04f, 0.67f));
        PropKit.Hitbox(anvil, "AnvilHit", new Vector3(0f, (AnvilTop - FootBelow) / 2f, 0f), new Vector3(2f * AnvilHalfWidth, AnvilTop + FootBelow, 2f * AnvilHalfDepth));

        // The anvil lands where the runners stood: their bodies are set down past its edge and thrown clear of it.
        anvil.AddComponent(new KillThrow { Footprint = new Vector2(HornReach, AnvilHalfDepth), ClearSpeed = 1.5f });

        fire.anvil = anvil;
        return root;
    }

    /// <summary>A post on the course's −x side with an arm over the middle, the magnet hanging under its end.</summary>
    private static void Jib(PropKit kit, SceneObject root, float magnetTop)
    {
        float arm = magnetTop + 0.06f;
        kit.Post(root, "JibPost", -PropKit.PostX, 0f, arm + 0.16f);
        kit.Box(root, "JibArm", SteelDark, new Vector3(-PropKit.PostX / 2f + 0.1f, arm + 0.08f, 0f), new Vector3(PropKit.PostX + 0.4f, 0.16f, 0.24f)).CastsShadow = true;
        kit.Box(root, "JibTrim", DangerYellow, new Vector3(-PropKit.PostX / 2f + 0.1f, arm + 0.17f, 0f), new Vector3(PropKit.PostX + 0.3f, 0.02f, 0.14f));
        kit.Strut(root, "JibBrace", Steel, new Vector3(-PropKit.PostX, arm - 0.7f, 0f), new Vector3(-PropKit.PostX + 1f, arm + 0.02f, 0f), 0.09f);
        kit.Box(root, "Hanger", SteelDark, new Vector3(0f, arm + 0.01f, 0f), new Vector3(0.12f, 0.1f, 0.12f));
    }
}

using System.Numerics;
using Trapline.Content.Effects.Traps;
using Trapline.Engine.SceneGraph;
using Trapline.Traps;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps.Striking;

/// <summary>
/// A horseshoe magnet under a tall gantry holding an anvil up in its beams. The beams go out and the anvil drops
/// flat onto the crowd; they come back and pull it up again.
/// </summary>
public static class MagnetAnvilProp
{
    /// <summary>The anvil's node sits this far above its foot, so at the landed height 0.15 the foot is on the course.</summary>
    public const float FootBelow = 0.15f;
    public const float HeldHeight = 2.4f;
    private const float AnvilTop = 0.35f;
    private const float BeamGap = 0.3f;
    private const float PoleX = 0.225f;
    private const float LegLength = 0.4f;

    public static SceneObject Build(PropKit kit)
    {
        var root = PropKit.Root(TrapKinds.MagnetAnvil, out var fire);
        float poles = HeldHeight + AnvilTop + BeamGap;
        float bend = poles + LegLength;
        float bendTop = bend + 0.375f;
        kit.Gantry(root, bendTop + 0.12f);
        kit.Box(root, "Hanger", SteelDark, new Vector3(0f, bendTop + 0.06f, 0f), new Vector3(0.14f, 0.14f, 0.14f));
        kit.Plate(root, "Target", Vector3.Zero, new Vector2(1.2f, 0.8f));

        PropKit.Shape(root, "Bend", PropKitMeshes.HalfRing, DangerRed, new Vector3(0f, bend, 0f), new Vector3(0.75f), new Vector3(-90f, 0f, 0f)).CastsShadow = true;
        foreach (float x in (ReadOnlySpan<float>)[-PoleX, PoleX])
        {
            string side = x < 0 ? "Left" : "Right";
            kit.Box(root, "Leg" + side, DangerRed, new Vector3(x, poles + LegLength / 2f + 0.04f, 0f), new Vector3(0.3f, LegLength - 0.08f, 0.3f));
            kit.Box(root, "Pole" + side, Chrome, new Vector3(x, poles + 0.04f, 0f), new Vector3(0.3f, 0.08f, 0.3f));
            MagnetBeamsEffect.Place(root, "Beam" + side, new Vector3(x, poles, 0f), BeamGap, 0.22f, fire.magicVertical);
        }

        var anvil = PropKit.Lethal(PropKit.Node(root, "anvil", new Vector3(0f, HeldHeight, 0f)));
        kit.Box(anvil, "Foot", Iron, new Vector3(0f, -FootBelow + 0.06f, 0f), new Vector3(0.9f, 0.12f, 0.6f)).CastsShadow = true;
        kit.Box(anvil, "Waist", Iron, new Vector3(0f, 0.06f, 0f), new Vector3(0.5f, 0.18f, 0.36f));
        kit.Box(anvil, "Face", Iron, new Vector3(0f, 0.25f, 0f), new Vector3(1f, 0.2f, 0.5f));
        kit.Box(anvil, "Plate", Steel, new Vector3(0f, AnvilTop + 0.005f, 0f), new Vector3(0.96f, 0.01f, 0.46f));
        kit.Box(anvil, "Heel", Iron, new Vector3(-0.58f, 0.27f, 0f), new Vector3(0.18f, 0.16f, 0.4f));
        PropKit.Shape(anvil, "Horn", PropKitMeshes.Cone, Iron, new Vector3(0.5f, 0.28f, 0f), new Vector3(0.28f, 0.5f, 0.24f), new Vector3(0f, 0f, -90f));
        kit.Box(anvil, "Stripe", DangerYellow, new Vector3(0f, 0.18f, 0f), new Vector3(1.01f, 0.04f, 0.51f));
        PropKit.Hitbox(anvil, "AnvilHit", new Vector3(0f, (AnvilTop - FootBelow) / 2f, 0f), new Vector3(1.05f, AnvilTop + FootBelow, 0.6f));

        fire.anvil = anvil;
        return root;
    }
}

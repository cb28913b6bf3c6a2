using System.Numerics;
using Trapline.Content.Effects.Traps;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps.Striking;

/// <summary>
/// A giant mallet hinged on a pedestal beside the course. At rest it stands upright; the blow swings it a quarter
/// turn over onto the course, where its face lands flat on the middle, bounces, and it is raised again.
/// </summary>
public static class HammerProp
{
    public const float PivotX = -2.45f;
    public const float PivotHeight = 0.42f;

    /// <summary>From the hinge to the middle of the head: lying flat, the head is centred on the course.</summary>
    public const float Reach = 2.45f;

    private const float HeadDiameter = 0.7f;
    private const float HeadLength = 0.84f;

    public static SceneObject Build(PropKit kit)
    {
        var root = PropKit.Root(out var fire);
        kit.Post(root, "Pedestal", PivotX, 0f, PivotHeight - 0.12f);
        foreach (float z in (ReadOnlySpan<float>)[-0.13f, 0.13f])
            kit.Box(root, z < 0 ? "CheekFront" : "CheekBack", SteelDark, new Vector3(PivotX, PivotHeight - 0.05f, z), new Vector3(0.3f, 0.3f, 0.05f));
        kit.Cylinder(root, "Pin", Chrome, new Vector3(PivotX, PivotHeight, 0f), new Vector3(0.08f, 0.34f, 0.08f), new Vector3(90f, 0f, 0f));

        var hammer = PropKit.Lethal(PropKit.Node(root, "Hammer", new Vector3(PivotX, PivotHeight, 0f)));
        var sideways = new Vector3(0f, 0f, 90f);
        kit.Cylinder(hammer, "Handle", Wood, new Vector3(0f, Reach / 2f, 0f), new Vector3(0.13f, Reach - 0.1f, 0.13f));
        kit.Box(hammer, "Knuckle", SteelDark, new Vector3(0f, 0.02f, 0f), new Vector3(0.16f, 0.2f, 0.2f));
        var head = kit.Cylinder(hammer, "Head", DangerRed, new Vector3(0f, Reach, 0f), new Vector3(HeadDiameter, HeadLength, HeadDiameter), sideways);
        head.CastsShadow = true;
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.Cylinder(hammer, x < 0 ? "FaceBack" : "FaceStrike", Steel, new Vector3(x * (HeadLength / 2f + 0.02f), Reach, 0f), new Vector3(HeadDiameter + 0.04f, 0.1f, HeadDiameter + 0.04f), sideways);
            kit.Cylinder(hammer, x < 0 ? "BandBack" : "BandStrike", DangerYellow, new Vector3(x * 0.2f, Reach, 0f), new Vector3(HeadDiameter + 0.02f, 0.07f, HeadDiameter + 0.02f), sideways);
        }
        PropKit.Hitbox(hammer, "HeadHit", new Vector3(0f, Reach, 0f), new Vector3(HeadLength, 0.6f, 0.6f));

        fire.hammer = hammer;
        fire.hammerParticle = HammerImpactEffect.Place(root, "HammerImpact", new Vector3(PivotX + Reach, 0.02f, 0f), HeadDiameter / 2f);
        return root;
    }
}

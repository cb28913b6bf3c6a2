using System.Numerics;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps.Striking;

/// <summary>
/// A boxing glove on a spring, fired from a box clamped on the course's left side. At rest the glove waits near the
/// box, off to the side of the crowd; the punch throws it across the crowd's width on its stretching spring.
/// The mechanism is built at <see cref="RigScale"/> in a frame of its own, so the punch reaches across the crowd.
/// </summary>
public static class PunchHandProp
{
    public const float RigScale = 1.35f;
    public static readonly Vector3 RigOrigin = new(0.0625f, 0.3f, 0f);

    /// <summary>The hand's rest x in the rig; the spring's free end is there too.</summary>
    public const float RestX = -1.332f;

    /// <summary>The spring's length at scale 1: its tenfold stretch is the punch's travel.</summary>
    private const float SpringLength = 0.1369f;
    private const float SpringAnchor = RestX - SpringLength;
    private const float FistAhead = 0.18f;
    private const float FistDiameter = 0.34f;

    public static SceneObject Build(PropKit kit)
    {
        var root = PropKit.Root(out var fire);
        kit.Post(root, "Mount", -PropKit.PostX, 0f, 0.1f);
        var rig = PropKit.Node(root, "PunchRig", RigOrigin);
        rig.LocalScale = new Vector3(RigScale);

        kit.Box(rig, "Housing", Steel, new Vector3(SpringAnchor - 0.19f, 0.02f, 0f), new Vector3(0.38f, 0.34f, 0.34f)).CastsShadow = true;
        kit.Box(rig, "Muzzle", Hazard, new Vector3(SpringAnchor - 0.01f, 0.02f, 0f), new Vector3(0.04f, 0.36f, 0.36f));
        kit.Box(rig, "Lid", SteelDark, new Vector3(SpringAnchor - 0.19f, 0.2f, 0f), new Vector3(0.42f, 0.04f, 0.38f));

        var spring = PropKit.Node(rig, "punch_handSpring", new Vector3(SpringAnchor, 0f, 0f));
        // The coil climbs its own y; a quarter turn lays that along the rig's x, the axis the stretch scales.
        PropKit.Shape(spring, "Coil", PropKitMeshes.Coil, Chrome, Vector3.Zero, new Vector3(0.2f, SpringLength, 0.2f), new Vector3(0f, 0f, -90f));

        var hand = PropKit.Lethal(PropKit.Node(rig, "punch_hand", new Vector3(RestX, 0f, 0f)));
        var along = new Vector3(0f, 0f, 90f);
        kit.Cylinder(hand, "Plate", SteelDark, new Vector3(0.01f, 0f, 0f), new Vector3(0.2f, 0.03f, 0.2f), along);
        kit.Cylinder(hand, "Cuff", Cuff, new Vector3(0.07f, 0f, 0f), new Vector3(0.25f, 0.12f, 0.25f), along);
        kit.Sphere(hand, "Fist", Leather, new Vector3(FistAhead, 0f, 0f), FistDiameter).CastsShadow = true;
        kit.Sphere(hand, "Knuckles", Leather, new Vector3(FistAhead + 0.05f, 0.04f, 0f), FistDiameter * 0.85f);
        kit.Sphere(hand, "Thumb", Leather, new Vector3(FistAhead - 0.02f, 0.02f, -0.15f), 0.13f);
        kit.Box(hand, "Lace", Cuff, new Vector3(0.12f, 0.13f, 0f), new Vector3(0.1f, 0.03f, 0.05f));
        PropKit.HitSphere(hand, "FistHit", new Vector3(FistAhead, 0f, 0f), 0.19f);

        fire.punch_hand = hand;
        fire.punch_handSpring = spring;
        return root;
    }
}

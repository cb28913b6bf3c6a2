using System.Numerics;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps.Striking;

/// <summary>
/// What the three pendulum props share: a gantry, a hub under its beam, and the swinging node resting at −45 degrees
/// about z, so it hangs out to the −x side above the course until the swing throws it through the crowd. The beam
/// stays well under the follow camera, which passes over it at the crowd's height plus 3.4.
/// </summary>
internal static class PendulumRig
{
    public const float PivotHeight = 2.25f;
    public const float RestAngle = -45f;
    private const float GantryHeight = 2.4f;

    /// <summary>The lethal swinging node at the pivot; its children hang along its −y.</summary>
    public static SceneObject Build(PropKit kit, SceneObject root, string name, float hubLength)
    {
        kit.Gantry(root, GantryHeight);
        kit.Box(root, "Hanger", SteelDark, new Vector3(0f, (PivotHeight + GantryHeight) / 2f, 0f), new Vector3(0.16f, GantryHeight - PivotHeight + 0.05f, 0.16f));
        kit.Cylinder(root, "Bearing", Steel, new Vector3(0f, PivotHeight, 0f), new Vector3(0.2f, hubLength, 0.2f), new Vector3(90f, 0f, 0f));
        return PropKit.Lethal(PropKit.Node(root, name, new Vector3(0f, PivotHeight, 0f), new Vector3(0f, 0f, RestAngle)));
    }

    /// <summary>The collar a chain or rod hangs from, round the bearing.</summary>
    public static void Collar(PropKit kit, SceneObject swing) =>
        kit.Cylinder(swing, "Collar", SteelDark, Vector3.Zero, new Vector3(0.26f, 0.2f, 0.26f), new Vector3(90f, 0f, 0f));
}

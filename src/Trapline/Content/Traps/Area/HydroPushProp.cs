/*
 * Builds the water pump prop that AreaTrapProps registers for the hydro push trap. Build stacks
 * the pump's solid parts on a deck, puts the valve wheel on a pivot of its own, and places two
 * water jets under the root. The pivot and the jets are handed over through the trap controller's
 * fields.
 */
using System.Numerics;
using Trapline.Content.Effects.Traps;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKit;
using static Trapline.Content.Traps.SideMount;

namespace Trapline.Content.Traps.Area;

/// <summary>
/// A blue water pump beside the course with twin chrome nozzles aimed across it and a red valve wheel on top. The
/// wheel lies flat and turns about its own y axis, a quarter turn to open the water and back to close it.
/// </summary>
public static class HydroPushProp
{
    public const float NozzleHeight = 0.4f;
    /// <summary>
    /// Half the distance between the nozzles; the pipes and the jets both use it, so they stay
    /// lined up when it changes.
    /// </summary>
    private const float NozzleZ = 0.12f;

    public static SceneObject Build(GameContent content)
    {
        var root = Root(out var fire);
        var p = new PropKit(content);
        var pump = Deck(p, root, "Pump", -BesideCourse, 0f, new Vector2(0.8f, 0.8f));
        p.Box(pump, "Base", PropKitMaterials.Hazard, new Vector3(0f, 0.06f, 0f), new Vector3(0.7f, 0.12f, 0.7f)).CastsShadow = true;
        p.Cylinder(pump, "Tank", TrapPaints.Blue, new Vector3(0f, 0.42f, 0f), new Vector3(0.5f, 0.6f, 0.5f)).CastsShadow = true;
        // Centred on the tank's top edge (0.42 + 0.3 = 0.72), so the lower half is hidden inside
        // the tank.
        Ellipsoid(p, pump, "Dome", TrapPaints.Blue, new Vector3(0f, 0.72f, 0f), new Vector3(0.5f, 0.26f, 0.5f));
        p.Cylinder(pump, "Gauge", PropKitMaterials.Chrome, new Vector3(0.12f, 0.6f, 0.25f), new Vector3(0.12f, 0.03f, 0.12f), new Vector3(90f, 0f, 0f));
        foreach (float z in (ReadOnlySpan<float>)[-NozzleZ, NozzleZ])
        {
            // The pipe starts at x 0.18, inside the tank's radius of 0.25, so no gap shows at the
            // curved wall.
            p.Cylinder(pump, "Nozzle", PropKitMaterials.Chrome, new Vector3(0.33f, NozzleHeight, z), new Vector3(0.1f, 0.3f, 0.1f), new Vector3(0f, 0f, -90f));
            p.Cylinder(pump, "NozzleTip", PropKitMaterials.SteelDark, new Vector3(0.48f, NozzleHeight, z), new Vector3(0.13f, 0.05f, 0.13f), new Vector3(0f, 0f, -90f));
        }

        p.Cylinder(pump, "Stem", PropKitMaterials.SteelDark, new Vector3(0f, 0.88f, 0f), new Vector3(0.05f, 0.16f, 0.05f));
        // The pivot stands on the stem's axis at its top (0.88 + 0.08 = 0.96), so the wheel turns
        // in place.
        var handle = Node(pump, "hydro_Handle", new Vector3(0f, 0.96f, 0f));
        Shape(handle, "Wheel", PropKitMeshes.Ring, PropKitMaterials.DangerRed, Vector3.Zero, new Vector3(0.4f, 0.4f, 0.4f)).CastsShadow = true;
        p.Box(handle, "SpokeX", PropKitMaterials.DangerRed, Vector3.Zero, new Vector3(0.34f, 0.03f, 0.03f));
        p.Box(handle, "SpokeZ", PropKitMaterials.DangerRed, Vector3.Zero, new Vector3(0.03f, 0.03f, 0.34f));
        // The crossed spokes look the same after a quarter turn; the off-centre knob shows that
        // the wheel has moved.
        Ellipsoid(p, handle, "Knob", PropKitMaterials.DangerYellow, new Vector3(0.16f, 0.05f, 0f), new Vector3(0.06f, 0.1f, 0.06f));

        fire.hydro_Handle = handle;
        var aim = new Vector3(1f, 0.1f, 0f);
        // The jets hang from the root, not the pump, so the pump's sideways offset is added here;
        // 0.52 lies just past the tips, which end at 0.505.
        fire.hydroParticle1 = WaterJetEffect.Place(root, "hydroParticle1", new Vector3(-BesideCourse + 0.52f, NozzleHeight, -NozzleZ), aim);
        fire.hydroParticle2 = WaterJetEffect.Place(root, "hydroParticle2", new Vector3(-BesideCourse + 0.52f, NozzleHeight, NozzleZ), aim);
        return root;
    }
}

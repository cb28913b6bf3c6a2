/*
 * Assembles a pendulum trap whose moving parts all hang from the node that PendulumRig.Build
 * returns, with the pivot as origin. Build places the roller, arms, spikes, hitbox and swing trail
 * relative to one axis point, Reach below that pivot, so they swing as one body. It ends by
 * storing the node in fire.spike_Roll.
 */
using System.Numerics;
using Trapline.Content.Effects.Traps;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps.Striking;

/// <summary>A spiked roller as long as the crowd is deep, hung on two arms and swung across the course from a gantry.</summary>
public static class SpikeRollProp
{
    /// <summary>From the pivot to the roller's axis.</summary>
    public const float Reach = 1.8f;
    public const float Length = 1.1f;
    private const float Diameter = 0.46f;

    public static SceneObject Build(PropKit kit)
    {
        var root = PropKit.Root(out var fire);
        var roll = PendulumRig.Build(kit, root, "Spike_Roll", Length + 0.2f);
        // Cylinder sizes give length on y; this quarter turn about x lays it along z.
        var along = new Vector3(90f, 0f, 0f);
        var axis = new Vector3(0f, -Reach, 0f);
        foreach (float z in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Arms stand at z ±0.61, just past the roller's ends at ±0.55, with the caps between.
            float armZ = z * (Length / 2f + 0.06f);
            kit.Strut(roll, z < 0 ? "ArmFront" : "ArmBack", Steel, new Vector3(0f, 0f, armZ), axis + new Vector3(0f, 0f, armZ), 0.08f);
            kit.Cylinder(roll, z < 0 ? "CapFront" : "CapBack", SteelDark, axis + new Vector3(0f, 0f, z * (Length / 2f + 0.03f)), new Vector3(0.2f, 0.08f, 0.2f), along);
        }
        kit.Cylinder(roll, "Roller", Iron, axis, new Vector3(Diameter, Length, Diameter), along).CastsShadow = true;
        foreach (float z in (ReadOnlySpan<float>)[-0.3f, 0f, 0.3f])
            kit.Cylinder(roll, "Band" + z, DangerYellow, axis + new Vector3(0f, 0f, z), new Vector3(Diameter + 0.01f, 0.05f, Diameter + 0.01f), along);
        PropKit.Shape(roll, "Spikes", PropKitMeshes.RollerSpikes, Blade, axis, Vector3.One);
        // At 0.58 across, the box reaches 0.06 beyond the 0.46 iron on each side, towards the
        // spikes; its length leaves out the arms.
        PropKit.Hitbox(roll, "RollerHit", axis, new Vector3(0.58f, 0.58f, Length));

        SwingTrailEffect.Attach(roll, axis, 0.45f);
        fire.spike_Roll = roll;
        return root;
    }
}

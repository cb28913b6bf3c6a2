using System.Numerics;
using Trapline.Content.Effects;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKit;
using static Trapline.Content.Traps.SideMount;

namespace Trapline.Content.Traps.Projectiles;

/// <summary>
/// A gantry across the course with a winch in the middle, from which a finned black bomb hangs on its rope over the
/// crowd's spot. The bomb drops to the course and blows up; the winch reels the rope in.
/// </summary>
public static class AirBombProp
{
    /// <summary>The bomb and the rope move in the frame of this node: the bomb's drop to local y −1 lands it on the course.</summary>
    public const float HangerHeight = 1.2f;
    public const float BombRest = 1.3f;
    private const float BeamHeight = 3.5f;

    // The rope is drawn in a frame squashed tenfold in height, so its move to local y 5 reels it half a unit up into the winch.
    private const float ReelHeight = 3.2f;
    private const float ReelSquash = 0.1f;
    private const float RopeLength = 0.75f;

    public static SceneObject Build(GameContent content)
    {
        var root = Root(out var fire);
        var p = new PropKit(content);
        p.Gantry(root, BeamHeight);
        p.Box(root, "Winch", PropKitMaterials.SteelDark, new Vector3(0f, BeamHeight + 0.41f, 0f), new Vector3(0.42f, 0.3f, 0.36f));
        p.Cylinder(root, "Drum", PropKitMaterials.DangerRed, new Vector3(0f, BeamHeight + 0.41f, 0f), new Vector3(0.3f, 0.5f, 0.3f), new Vector3(90f, 0f, 0f));

        var hanger = Node(root, "Hanger", new Vector3(0f, HangerHeight, 0f));
        var bomb = Node(hanger, "air_Bomb", new Vector3(0f, BombRest, 0f));
        Ellipsoid(p, bomb, "Casing", PropKitMaterials.Iron, Vector3.Zero, new Vector3(0.46f, 0.6f, 0.46f), shadow: true);
        p.Cylinder(bomb, "Band", PropKitMaterials.DangerRed, new Vector3(0f, 0.08f, 0f), new Vector3(0.44f, 0.07f, 0.44f));
        p.Cylinder(bomb, "Tail", PropKitMaterials.Iron, new Vector3(0f, 0.32f, 0f), new Vector3(0.12f, 0.2f, 0.12f));
        for (int i = 0; i < 4; i++)
        {
            var fin = Node(bomb, "Fin" + i, new Vector3(0f, 0.34f, 0f), new Vector3(0f, 45f + i * 90f, 0f));
            p.Box(fin, "FinPlate", PropKitMaterials.DangerYellow, new Vector3(0f, 0f, 0.11f), new Vector3(0.02f, 0.22f, 0.16f));
        }

        var reel = Node(hanger, "RopeReel", new Vector3(0f, ReelHeight - HangerHeight, 0f));
        reel.LocalScale = new Vector3(1f, ReelSquash, 1f);
        var rope = p.Cylinder(reel, "air_Rope", PropKitMaterials.Rope, Vector3.Zero, new Vector3(0.035f, RopeLength / ReelSquash, 0.035f)).Node;

        var blast = ExplosionEffect.Build("air_BombParticle", 1.7f);
        blast.SetParent(hanger, keepWorldPosition: false);
        blast.LocalPosition = new Vector3(0f, -1f, 0f);
        blast.SetActive(false);

        fire.air_Bomb = bomb;
        fire.air_Rope = rope;
        fire.air_BombParticle = blast;
        return root;
    }
}

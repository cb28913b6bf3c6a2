using System.Numerics;
using Trapline.Crowd;
using Trapline.Engine.Physics;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKit;
using static Trapline.Content.Traps.SideMount;

namespace Trapline.Content.Traps.Projectiles;

/// <summary>
/// A long steel trough hinged on an axle over the course just ahead of the crowd's spot, loaded with two rows of
/// small black bombs. At rest it leans back so the bombs lie against its back wall; fired, it tips forward over its
/// open front edge (towards −z) and the bombs pour out onto the crowd.
/// </summary>
public static class MiniBombFallProp
{
    public const float AxleHeight = 0.85f;
    public const float AxleZ = 0.5f;
    public const float RestTilt = 12f;
    public const float BombRadius = 0.07f;
    public const float BombMass = 0.3f;
    public const int BombsPerRow = 6;
    private const float TroughWidth = 1.5f;
    private const float TroughDepth = 0.55f;
    private const float WallHeight = 0.22f;
    private const float Wall = 0.05f;

    public static SceneObject Build(GameContent content)
    {
        var root = Root(out var fire);
        var p = new PropKit(content);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            p.Post(root, side < 0f ? "PostLeft" : "PostRight", side * BesideCourse, AxleZ, AxleHeight + 0.08f);
        p.Cylinder(root, "Axle", PropKitMaterials.Chrome, new Vector3(0f, AxleHeight, AxleZ), new Vector3(0.06f, 2f * BesideCourse, 0.06f), new Vector3(0f, 0f, 90f));

        // Hinged on the axle at its front bottom edge; kinematic, so its turn carries the bombs with it.
        var trough = Node(root, "miniBombFall", new Vector3(0f, AxleHeight, AxleZ), new Vector3(RestTilt, 0f, 0f));
        trough.AddComponent(new RigidBody { IsKinematic = true });
        float floorZ = TroughDepth / 2f + 0.02f;
        Solid(p.Box(trough, "Floor", PropKitMaterials.Steel, new Vector3(0f, Wall / 2f, floorZ), new Vector3(TroughWidth, Wall, TroughDepth)), shadow: true);
        Solid(p.Box(trough, "Back", PropKitMaterials.DangerStripes, new Vector3(0f, WallHeight / 2f, floorZ + TroughDepth / 2f), new Vector3(TroughWidth, WallHeight, Wall)));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Solid(p.Box(trough, "Side", PropKitMaterials.SteelDark, new Vector3(side * TroughWidth / 2f, WallHeight / 2f, floorZ), new Vector3(Wall, WallHeight, TroughDepth)));
        fire.miniBombFall = trough;

        // The bombs are the trough's neighbours, not its children, so the physics engine alone moves them.
        var tilt = trough.LocalRotation;
        float backRow = floorZ + TroughDepth / 2f - Wall / 2f - BombRadius;
        float spacing = 2f * (TroughWidth / 2f - Wall) / BombsPerRow;
        for (int row = 0; row < 2; row++)
        {
            // The front row sits in the gaps of the back one.
            int count = BombsPerRow - row;
            for (int i = 0; i < count; i++)
            {
                var inTrough = new Vector3((i - (count - 1) / 2f) * spacing, Wall + BombRadius + 0.002f, backRow - row * 1.8f * BombRadius);
                Bomb(p, root, trough.LocalPosition + Vector3.Transform(inTrough, tilt));
            }
        }
        return root;
    }

    private static void Solid(Engine.Rendering.MeshRenderer part, bool shadow = false)
    {
        part.CastsShadow = shadow;
        part.Node.AddComponent(new BoxCollider());
    }

    private static void Bomb(PropKit p, SceneObject root, Vector3 position)
    {
        var bomb = Node(root, CrowdNames.MiniBomb, position);
        Ellipsoid(p, bomb, "Shell", PropKitMaterials.Iron, Vector3.Zero, new Vector3(2f * BombRadius));
        p.Cylinder(bomb, "Fuse", PropKitMaterials.Rope, new Vector3(0f, BombRadius, 0f), new Vector3(0.02f, 0.05f, 0.02f));
        Ellipsoid(p, bomb, "Spark", PropKitMaterials.Glow, new Vector3(0f, BombRadius + 0.03f, 0f), new Vector3(0.025f));
        bomb.AddComponent(new SphereCollider { Radius = BombRadius });
        bomb.AddComponent(new RigidBody { Mass = BombMass, ContinuousCollision = true });
    }
}

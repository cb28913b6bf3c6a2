using System.Numerics;
using Trapline.Crowd;
using Trapline.Engine.Physics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Traps;

namespace Trapline.Content.Traps;

/// <summary>
/// What every trap prop is built from: the root named by its kind with its controller, bare nodes for pivots, drawn
/// parts on the shared meshes, and the lethal moving parts. Sizes are full extents; angles are Euler degrees.
/// Frames that stand beside or above the course are in PropKit.Frames.cs.
/// </summary>
public sealed partial class PropKit(GameContent content)
{
    /// <summary>The root's name until the catalogue gives it its kind's.</summary>
    public const string RootName = "TrapProp";

    public GameContent Content { get; } = content;

    /// <summary>A prop's root, carrying the trap controller that the kind wires; the catalogue names it by its kind.</summary>
    public static SceneObject Root(out FireScripts controller)
    {
        var root = new SceneObject(RootName);
        controller = root.AddComponent<FireScripts>();
        return root;
    }

    /// <summary>A bare node: a pivot, a moving part's origin, a group.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector3 position, Vector3 euler = default) =>
        new(name, parent) { LocalPosition = position, LocalEulerAngles = euler };

    public MeshRenderer Box(SceneObject parent, string name, Material material, Vector3 position, Vector3 size, Vector3 euler = default) =>
        Shape(parent, name, Content.Meshes.Box, material, position, size, euler);

    /// <summary>A cylinder whose axis is the part's local y: <paramref name="size"/> is (diameter, length, diameter).</summary>
    public MeshRenderer Cylinder(SceneObject parent, string name, Material material, Vector3 position, Vector3 size, Vector3 euler = default) =>
        Shape(parent, name, Content.Meshes.Cylinder, material, position, size, euler);

    public MeshRenderer Sphere(SceneObject parent, string name, Material material, Vector3 position, float diameter) =>
        Shape(parent, name, Content.Meshes.Sphere, material, position, new Vector3(diameter), default);

    /// <summary>A box from one point to another, <paramref name="thickness"/> square: a strut, a brace, a bar.</summary>
    public MeshRenderer Strut(SceneObject parent, string name, Material material, Vector3 from, Vector3 to, float thickness)
    {
        var along = to - from;
        var node = new SceneObject(name, parent) { LocalPosition = (from + to) / 2f, LocalScale = new Vector3(thickness, along.Length(), thickness) };
        node.LocalRotation = TurnUpTo(Vector3.Normalize(along));
        return node.AddComponent(new MeshRenderer { Mesh = Content.Meshes.Box, Material = material });
    }

    public static MeshRenderer Shape(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var node = new SceneObject(name, parent) { LocalPosition = position, LocalScale = scale, LocalEulerAngles = euler };
        return node.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }

    /// <summary>
    /// Makes <paramref name="part"/> kill the runners it touches: the lethal tag, and a kinematic body that follows the
    /// tweens so its touches are reported. Its colliders are added with <see cref="Hitbox"/>.
    /// </summary>
    public static SceneObject Lethal(SceneObject part)
    {
        part.Tag = CrowdNames.OtherProps;
        part.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        return part;
    }

    /// <summary>A box collider on a child of a lethal part, placed and turned in the part's own frame.</summary>
    public static BoxCollider Hitbox(SceneObject part, string name, Vector3 centre, Vector3 size, Vector3 euler = default)
    {
        var node = Node(part, name, centre, euler);
        node.Tag = CrowdNames.OtherProps;
        return node.AddComponent(new BoxCollider { Size = size });
    }

    public static SphereCollider HitSphere(SceneObject part, string name, Vector3 centre, float radius)
    {
        var node = Node(part, name, centre);
        node.Tag = CrowdNames.OtherProps;
        return node.AddComponent(new SphereCollider { Radius = radius });
    }

    private static Quaternion TurnUpTo(Vector3 direction)
    {
        float dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction)), MathF.Acos(dot));
    }
}

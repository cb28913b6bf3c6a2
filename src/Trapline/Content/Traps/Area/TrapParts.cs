using System.Numerics;
using Trapline.Content.Effects.Traps;
using Trapline.Content.Meshes;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Traps;

namespace Trapline.Content.Traps;

/// <summary>
/// The few moves every prop of the area and projectile traps is built from: an empty pivot, and a primitive drawn
/// with one of the shared paints. Scales are the part's full size, since every primitive is a unit shape.
/// </summary>
internal sealed class TrapParts(MeshLibrary meshes)
{
    /// <summary>How far from the course's centre line the bases and stands of side-mounted traps stand.</summary>
    public const float BesideCourse = 2.7f;

    /// <summary>The prop's root, named by its kind, with its trap controller.</summary>
    public static SceneObject Prop(string kind, out FireScripts fire)
    {
        var root = new SceneObject(kind);
        fire = root.AddComponent(new FireScripts());
        return root;
    }

    public static SceneObject Pivot(SceneObject parent, string name, Vector3 position, Vector3 euler = default) =>
        new(name, parent) { LocalPosition = position, LocalEulerAngles = euler };

    public SceneObject Box(SceneObject parent, string name, Material paint, Vector3 position, Vector3 size, Vector3 euler = default, bool shadow = false) =>
        Shape(parent, name, meshes.Box, paint, position, size, euler, shadow);

    /// <summary>A cylinder standing along the part's local y.</summary>
    public SceneObject Cylinder(SceneObject parent, string name, Material paint, Vector3 position, Vector3 size, Vector3 euler = default, bool shadow = false) =>
        Shape(parent, name, meshes.Cylinder, paint, position, size, euler, shadow);

    public SceneObject Sphere(SceneObject parent, string name, Material paint, Vector3 position, Vector3 size, Vector3 euler = default, bool shadow = false) =>
        Shape(parent, name, meshes.Sphere, paint, position, size, euler, shadow);

    /// <summary>A bar of <paramref name="thickness"/> from <paramref name="from"/> to <paramref name="to"/>, in the parent's axes.</summary>
    public SceneObject Strut(SceneObject parent, string name, Material paint, Vector3 from, Vector3 to, float thickness)
    {
        var along = to - from;
        var node = Shape(parent, name, meshes.Box, paint, (from + to) / 2f, new Vector3(thickness, along.Length(), thickness), default, false);
        node.LocalRotation = EffectAim.AlongY(along);
        return node;
    }

    /// <summary>A stand beside the course: a foot plate and a post up to <paramref name="height"/>.</summary>
    public SceneObject Stand(SceneObject parent, string name, Vector3 foot, float height, float postWidth = 0.14f)
    {
        var stand = Pivot(parent, name, foot);
        Box(stand, "Foot", PropKitMaterials.SteelDark, new Vector3(0f, 0.04f, 0f), new Vector3(0.6f, 0.08f, 0.6f), shadow: true);
        Cylinder(stand, "Post", PropKitMaterials.Steel, new Vector3(0f, height / 2f, 0f), new Vector3(postWidth, height, postWidth), shadow: true);
        return stand;
    }

    /// <summary>Any mesh as a part: the prop kit's rings, coils and chains.</summary>
    public static SceneObject Shape(SceneObject parent, string name, Mesh mesh, Material paint, Vector3 position, Vector3 size, Vector3 euler, bool shadow)
    {
        var node = new SceneObject(name, parent) { LocalPosition = position, LocalScale = size, LocalEulerAngles = euler };
        node.AddComponent(new MeshRenderer { Mesh = mesh, Material = paint, CastsShadow = shadow });
        return node;
    }
}

using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Physics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Traps;

namespace Trapline.Content.Levels;

/// <summary>
/// The parts a course is made of, built detached so a whole course joins the scene in one move: the ground strip with
/// its static colliders, the start and finish lines, the halfway marks and the pedestal that stands in for a trap
/// whose prop is not built yet. Materials are made once per course and shared by its parts.
/// </summary>
internal sealed class CoursePieces(GameContent content)
{
    private const float RailWidth = 0.25f;
    private const float RailHeight = 0.75f;
    private const float RailRise = 0.15f;

    /// <summary>How far past the finish line its arch stands: beyond the crowd stopped there, and out of the side view onto it.</summary>
    public const float FinishArchBeyond = 1.1f;

    private const float LineHeight = 0.01f;
    private const float PedestalSide = CourseLayout.Width / 2f + RailWidth + 0.45f;

    private readonly Material tileLight = Lit("CourseTileLight", CourseArt.TileLight);
    private readonly Material tileDark = Lit("CourseTileDark", CourseArt.TileDark);
    private readonly Material apron = Lit("CourseApron", CourseArt.Apron);
    private readonly Material rail = Lit("CourseRail", CourseArt.Rail);
    private readonly Material line = Lit("CourseLine", CourseArt.Line);
    private readonly Material marker = Lit("CourseMarker", CourseArt.MarkerTint);
    private readonly Material stone = Lit("PedestalStone", CourseArt.Stone);
    private readonly Material post = Lit("FinishPost", CourseArt.FinishPost);
    private readonly Material banner = Lit("FinishBanner", CourseArt.FinishBanner);
    private readonly Material checks = new("FinishChecks") { MainTexture = CourseArt.Checks };

    /// <summary>The strip from behind the start to beyond the finish: a tile per stretch, rails, and the colliders ragdolls land on.</summary>
    public SceneObject Ground(int stretches)
    {
        float back = CourseLayout.CrowdStartZ - CourseLayout.ApronBehind;
        float finish = CourseLayout.StretchEndZ(stretches);
        float front = finish + CourseLayout.ApronAhead;
        var ground = new SceneObject(CourseNames.Course);

        Tile(ground, "ApronBehind", apron, back, CourseLayout.CrowdStartZ);
        for (int k = 1; k <= stretches; k++)
            Tile(ground, "Stretch" + k, k % 2 == 1 ? tileLight : tileDark, CourseLayout.StretchEndZ(k - 1), CourseLayout.StretchEndZ(k));
        Tile(ground, "ApronAhead", apron, finish, front);

        float length = front - back, middle = (front + back) / 2f;
        var floor = new SceneObject("GroundCollider", ground) { LocalPosition = new Vector3(0f, -CourseLayout.GroundThickness / 2f, middle) };
        floor.AddComponent(new BoxCollider { Size = new Vector3(CourseLayout.Width, CourseLayout.GroundThickness, length) });

        float railX = CourseLayout.Width / 2f + RailWidth / 2f;
        foreach (var (name, side) in new[] { ("RailLeft", -1f), ("RailRight", 1f) })
        {
            var size = new Vector3(RailWidth, RailHeight, length);
            var node = Box(ground, name, rail, size, new Vector3(side * railX, RailRise - RailHeight / 2f, middle));
            node.AddComponent(new BoxCollider { Size = Vector3.One });
        }
        return ground;
    }

    public SceneObject StartLine(float z)
    {
        var start = new SceneObject(CourseNames.Start) { LocalPosition = new Vector3(0f, 0f, z) };
        Box(start, "StartLine", line, new Vector3(CourseLayout.Width, LineHeight, 0.12f), new Vector3(0f, LineHeight / 2f, 0f));
        return start;
    }

    /// <summary>A chevron on the ground pointing down the course.</summary>
    public SceneObject Marker(float z)
    {
        var mark = new SceneObject(CourseNames.Marker) { LocalPosition = new Vector3(0f, 0f, z) };
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = Box(mark, side < 0f ? "ChevronLeft" : "ChevronRight", marker, new Vector3(0.42f, LineHeight, 0.09f),
                new Vector3(side * 0.16f, LineHeight / 2f, -0.1f));
            arm.LocalEulerAngles = new Vector3(0f, side * 35f, 0f);
        }
        return mark;
    }

    /// <summary>A stretch without a trap: an empty node where its stretch ends.</summary>
    public static SceneObject Empty(float z) => new(TrapCatalogue.EmptyProps) { LocalPosition = new Vector3(0f, 0f, z) };

    /// <summary>A stone pedestal beside the course with a cap in the trap's colour, named by the trap's kind.</summary>
    public SceneObject Pedestal(string kind, int order, float z)
    {
        var prop = new SceneObject(kind) { LocalPosition = new Vector3(0f, 0f, z) };
        var stand = new SceneObject("Pedestal", prop) { LocalPosition = new Vector3(PedestalSide, 0f, 0f) };
        Box(stand, "PedestalBase", stone, new Vector3(0.6f, 0.1f, 0.6f), new Vector3(0f, 0.05f, 0f));
        Mesh(stand, "PedestalColumn", content.Meshes.Cylinder, stone, new Vector3(0.42f, 0.5f, 0.42f), new Vector3(0f, 0.35f, 0f)).CastsShadow = true;
        var cap = new Material("PedestalCap" + order) { Color = CourseArt.PedestalCap(order) };
        Box(stand, "PedestalCap", cap, new Vector3(0.5f, 0.12f, 0.5f), new Vector3(0f, 0.66f, 0f));
        Mesh(stand, "PedestalGem", content.Meshes.Sphere, cap, new Vector3(0.22f), new Vector3(0f, 0.84f, 0f));
        return prop;
    }

    /// <summary>
    /// The finish: a checked line across the course and, just beyond where the crowd stops on it, an arch with a red
    /// banner. A failed level's camera looks across the line from the side; an arch standing on the line would put
    /// its near post between that camera and the dancing crowd.
    /// </summary>
    public SceneObject Finish(float z)
    {
        var finish = new SceneObject(CourseNames.Finish) { LocalPosition = new Vector3(0f, 0f, z) };
        Box(finish, "FinishLine", checks, new Vector3(CourseLayout.Width, LineHeight, 0.5f), new Vector3(0f, LineHeight / 2f, 0f));
        float postX = CourseLayout.Width / 2f + RailWidth / 2f;
        foreach (var side in new[] { -1f, 1f })
            Mesh(finish, side < 0f ? "FinishPostLeft" : "FinishPostRight", content.Meshes.Box, post, new Vector3(0.16f, 1.5f, 0.16f),
                new Vector3(side * postX, RailRise + 0.75f, FinishArchBeyond)).CastsShadow = true;
        Box(finish, "FinishBanner", banner, new Vector3(CourseLayout.Width + 0.6f, 0.32f, 0.1f), new Vector3(0f, RailRise + 1.4f, FinishArchBeyond));
        Box(finish, "FinishBannerChecks", checks, new Vector3(CourseLayout.Width + 0.4f, 0.1f, 0.12f), new Vector3(0f, RailRise + 1.4f, FinishArchBeyond));
        return finish;
    }

    private void Tile(SceneObject ground, string name, Material material, float fromZ, float toZ) =>
        Box(ground, name, material, new Vector3(CourseLayout.Width, CourseLayout.GroundThickness, toZ - fromZ),
            new Vector3(0f, -CourseLayout.GroundThickness / 2f, (fromZ + toZ) / 2f));

    private SceneObject Box(SceneObject parent, string name, Material material, Vector3 size, Vector3 position) =>
        Mesh(parent, name, content.Meshes.Box, material, size, position).Node;

    private static MeshRenderer Mesh(SceneObject parent, string name, Mesh mesh, Material material, Vector3 size, Vector3 position)
    {
        var node = new SceneObject(name, parent) { LocalPosition = position, LocalScale = size };
        return node.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }

    private static Material Lit(string name, Color colour) => new(name) { Color = colour };
}

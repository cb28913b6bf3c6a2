using System.Numerics;
using Trapline.Content.Meshes;
using Trapline.Engine.Rendering;
using static Trapline.Content.Traps.PropKitShapes;

namespace Trapline.Content.Traps;

/// <summary>
/// The trap props' own shapes, made once per process and shared by every game, like the primitives: the host uploads
/// each once. Repeated small parts (the spikes of a ball, a roller or a bed, the links of a chain) are merged into one
/// mesh each, so a prop costs a few draws rather than dozens. Flat shapes lie in the x-y plane, one unit deep along z.
/// </summary>
internal static class PropKitMeshes
{
    /// <summary>A spike: base of diameter 1 on y = 0, point at y = 1.</summary>
    public static readonly Mesh Cone = Lathe("PropCone", [new(0f, 0f), new(0.5f, 0f), new(0f, 1f)], 14);

    /// <summary>A ring of outer diameter 1 about the y axis, its wire 0.24 thick: a chain link, a collar, a bearing.</summary>
    public static readonly Mesh Ring = Lathe("PropRing", Arc(0.12f, -90f, 270f, 10, new Vector2(0.38f, 0f)), 20);

    /// <summary>Half a thick ring, from +x round to −x through +z: a horseshoe magnet's bend.</summary>
    public static readonly Mesh HalfRing = Lathe("PropHalfRing", Arc(0.2f, -90f, 270f, 12, new Vector2(0.3f, 0f)), 14, 180f);

    /// <summary>Six turns of wire, radius 0.5, from y = 0 to y = 1.</summary>
    public static readonly Mesh Coil = PropKitShapes.Coil("PropCoil", 6f, 0.07f);

    /// <summary>A round saw of diameter 1 with 16 teeth.</summary>
    public static readonly Mesh SawDisc = Extrude("PropSawDisc", Teeth(16, 0.44f, 0.5f), 1f);

    /// <summary>The lower half of a toothed wheel of radius 0.5, its straight edge on y = 0 (0.9 across, the teeth beyond).</summary>
    public static readonly Mesh HalfWheel = Extrude("PropHalfWheel", Teeth(10, 0.45f, 0.5f, 180f, 360f), 1f, new Vector2(0f, -0.2f));

    /// <summary>An axe head round the handle's end at the origin, its edge facing −y; the edge itself is <see cref="AxeEdge"/>.</summary>
    public static readonly Mesh AxeHead = Extrude("PropAxeHead", AxeHeadOutline(), 1f, new Vector2(0f, -0.2f));

    public static readonly Mesh AxeEdge = Extrude("PropAxeEdge", Arc(0.62f, -120f, -60f, 12, new Vector2(0f, 0.1f)), 1f, new Vector2(0f, -0.46f));

    /// <summary>A half-moon blade: flat top on y = 0, curved edge down to y = −0.35, 1.2 across.</summary>
    public static readonly Mesh HalfMoon = Extrude("PropHalfMoon", Arc(0.7f, -149f, -31f, 20, new Vector2(0f, 0.36f)), 1f, new Vector2(0f, -0.15f));

    /// <summary>A unit-wide blade whose lower edge slants from y = 0 at +x to y = 0.2 at −x, top on y = 1.</summary>
    public static readonly Mesh SlantBlade = Extrude("PropSlantBlade", [new(-0.5f, 0.2f), new(0.5f, 0f), new(0.5f, 1f), new(-0.5f, 1f)], 1f, new Vector2(0f, 0.5f));

    /// <summary>The bright bevel along <see cref="SlantBlade"/>'s edge, 0.12 tall.</summary>
    public static readonly Mesh SlantEdge = Extrude("PropSlantEdge", [new(-0.5f, 0.2f), new(0.5f, 0f), new(0.5f, 0.12f), new(-0.5f, 0.32f)], 1f, new Vector2(0f, 0.16f));

    /// <summary>Spikes standing out of a ball of diameter 1 in 14 directions (the cube's faces and corners).</summary>
    public static readonly Mesh BallSpikes = Merge("PropBallSpikes", BallSpikeTransforms());

    /// <summary>Spikes standing round a roller of diameter 0.46 and length 1.1 along z, to be drawn unscaled.</summary>
    public static readonly Mesh RollerSpikes = Merge("PropRollerSpikes", RollerSpikeTransforms());

    /// <summary>A square bed of 6 × 6 spikes, 1 across, standing on y = 0 and 1 tall.</summary>
    public static readonly Mesh SpikeBed = Merge("PropSpikeBed", SpikeBedTransforms(6, 6, 0.15f, 0.15f, up: true));

    /// <summary>A bed of 5 × 4 spikes under a block 1 across and 1 deep, hanging from y = 0 and 1 long.</summary>
    public static readonly Mesh HangingSpikes = Merge("PropHangingSpikes", SpikeBedTransforms(5, 4, 0.17f, 0.21f, up: false));

    /// <summary>A long bed of 4 × 9 spikes for a bed 1 across and 1 long that is stretched about twice as long as wide.</summary>
    public static readonly Mesh LongSpikeBed = Merge("PropLongSpikeBed", SpikeBedTransforms(4, 9, 0.2f, 0.09f, up: true));

    /// <summary>A chain of nine links hanging from y = 0 down to y = −1, each turned a quarter from the last.</summary>
    public static readonly Mesh Chain = ChainMesh(9);

    private static Mesh Merge(string name, IEnumerable<Matrix4x4> cones)
    {
        var b = new MeshBuilder();
        foreach (var transform in cones) Append(b, Cone, transform);
        return b.Build(name);
    }

    private static IEnumerable<Matrix4x4> BallSpikeTransforms()
    {
        var directions = new List<Vector3> { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        for (int i = 0; i < 8; i++)
            directions.Add(Vector3.Normalize(new Vector3((i & 1) == 0 ? 1 : -1, (i & 2) == 0 ? 1 : -1, (i & 4) == 0 ? 1 : -1)));
        foreach (var d in directions) yield return Spike(d, 0.42f, 0.22f, 0.38f);
    }

    private static IEnumerable<Matrix4x4> RollerSpikeTransforms()
    {
        const int rings = 5, around = 6;
        for (int r = 0; r < rings; r++)
        {
            float z = -0.45f + 0.9f * r / (rings - 1);
            float turn = r % 2 == 0 ? 0f : 180f / around;
            for (int a = 0; a < around; a++)
            {
                var d = new Vector3(PropKitShapes.Polar(1f, turn + 360f * a / around), 0f);
                yield return Spike(d, 0.25f, 0.11f, 0.2f) * Matrix4x4.CreateTranslation(0f, 0f, z);
            }
        }
    }

    /// <summary>Spikes on a 1 × 1 bed, their bases <paramref name="acrossX"/> by <paramref name="acrossZ"/>, pointing up or down.</summary>
    private static IEnumerable<Matrix4x4> SpikeBedTransforms(int columns, int rows, float acrossX, float acrossZ, bool up)
    {
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                float x = -0.5f + (c + 0.5f) / columns;
                float z = -0.5f + (r + 0.5f) / rows;
                var shape = Matrix4x4.CreateScale(acrossX, 1f, acrossZ);
                if (!up) shape *= Matrix4x4.CreateRotationX(MathF.PI);
                yield return shape * Matrix4x4.CreateTranslation(x, 0f, z);
            }
    }

    /// <summary>A cone pointing along <paramref name="direction"/>, its base sunk to <paramref name="from"/> from the centre.</summary>
    private static Matrix4x4 Spike(Vector3 direction, float from, float diameter, float length)
    {
        var turn = Rotation(Vector3.UnitY, direction);
        return Matrix4x4.CreateScale(diameter, length, diameter) * Matrix4x4.CreateTranslation(0f, from - 0.08f, 0f) * Matrix4x4.CreateFromQuaternion(turn);
    }

    private static Quaternion Rotation(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    private static Mesh ChainMesh(int links)
    {
        var b = new MeshBuilder();
        float pitch = 1f / links;
        for (int i = 0; i < links; i++)
        {
            // A link stands in the x-y plane, stretched along the chain; every other one is turned about the chain.
            var link = Matrix4x4.CreateScale(0.12f, 0.1f, pitch * 1.5f) * Matrix4x4.CreateRotationX(MathF.PI / 2f);
            if (i % 2 == 1) link *= Matrix4x4.CreateRotationY(MathF.PI / 2f);
            Append(b, Ring, link * Matrix4x4.CreateTranslation(0f, -pitch * (i + 0.5f), 0f));
        }
        return b.Build("PropChain");
    }

    private static List<Vector2> AxeHeadOutline()
    {
        var points = new List<Vector2>();
        // Beard and cheek on the right, the eye round the handle, then the left side back down to the edge.
        points.AddRange(Curve(new Vector2(0.31f, -0.437f), new Vector2(0.11f, -0.25f), new Vector2(0.1f, -0.04f), 6));
        points.Add(new Vector2(0.1f, 0.13f));
        points.Add(new Vector2(-0.1f, 0.13f));
        points.AddRange(Curve(new Vector2(-0.1f, -0.04f), new Vector2(-0.11f, -0.25f), new Vector2(-0.31f, -0.437f), 6));
        return points;
    }

    private static IEnumerable<Vector2> Curve(Vector2 a, Vector2 control, Vector2 b, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments;
            yield return (1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b;
        }
    }
}

using System.Numerics;
using Trapline.Content.Art;
using Trapline.Content.Meshes;
using Trapline.Engine.Rendering;

namespace Trapline.Content.Prefabs;

/// <summary>A box centred on the origin whose six faces each show their own rectangle of the runner skin.</summary>
internal static class RunnerBoxMesh
{
    public static Mesh Build(string name, Vector3 size, RunnerSkinBox skin)
    {
        var b = new MeshBuilder();
        var half = size / 2f;
        Face(b, half, Vector3.UnitZ, Vector3.UnitY, skin.Front);
        Face(b, half, -Vector3.UnitZ, Vector3.UnitY, skin.Back);
        Face(b, half, Vector3.UnitX, Vector3.UnitY, skin.Right);
        Face(b, half, -Vector3.UnitX, Vector3.UnitY, skin.Left);
        Face(b, half, Vector3.UnitY, Vector3.UnitZ, skin.Top);
        Face(b, half, -Vector3.UnitY, -Vector3.UnitZ, skin.Bottom);
        return b.Build(name);
    }

    /// <summary>
    /// One face as seen from outside: in this world +x is to the right of a view along +z, so the viewer's right on a
    /// face with normal n and up u is n × u.
    /// </summary>
    private static void Face(MeshBuilder b, Vector3 half, Vector3 normal, Vector3 up, RunnerSkinRect rect)
    {
        var right = Vector3.Cross(normal, up);
        var centre = normal * Vector3.Dot(Vector3.Abs(normal), half);
        var r = right * Vector3.Dot(Vector3.Abs(right), half);
        var u = up * Vector3.Dot(Vector3.Abs(up), half);

        // Sampled from the centres of the border pixels, so smooth filtering never reaches a neighbouring rectangle.
        const float size = RunnerSkinLayout.Size;
        float u0 = (rect.X + 0.5f) / size, u1 = (rect.Right - 0.5f) / size;
        float v0 = (rect.Y + 0.5f) / size, v1 = (rect.Bottom - 0.5f) / size;

        int bottomLeft = b.AddVertex(centre - r - u, normal, new Vector2(u0, v1));
        int bottomRight = b.AddVertex(centre + r - u, normal, new Vector2(u1, v1));
        int topRight = b.AddVertex(centre + r + u, normal, new Vector2(u1, v0));
        int topLeft = b.AddVertex(centre - r + u, normal, new Vector2(u0, v0));
        // Listed so that (b − a) × (c − a) points along the normal, as the other meshes wind.
        b.AddQuad(bottomLeft, topLeft, topRight, bottomRight);
    }
}

using System.Numerics;
using Trapline.Desktop.Rendering.SceneFiles;
using Trapline.Engine.Rendering;
using EngineMesh = Trapline.Engine.Rendering.Mesh;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// A copy of the meshes one frame's 3D pass drew, as a <see cref="SceneFile"/>: each shared mesh once, each renderer
/// as one draw with its world transform and colour. Only a benchmark asks for it, once a run.
/// </summary>
internal static class SceneExport
{
    /// <param name="meshDrawn">The mesh the frame drew for a renderer: its own, or a coarser stand-in.</param>
    public static SceneFile Capture(IReadOnlyList<MeshRenderer> renderers, Func<MeshRenderer, EngineMesh> meshDrawn, SceneFileCamera camera, int windowWidth, int windowHeight)
    {
        var meshes = new List<SceneFileMesh>();
        var meshIndex = new Dictionary<EngineMesh, int>(ReferenceEqualityComparer.Instance);
        var draws = new List<SceneFileDraw>(renderers.Count);
        foreach (var renderer in renderers)
        {
            var mesh = meshDrawn(renderer);
            var material = renderer.Material!;
            if (mesh.VertexCount == 0 || mesh.Indices.Length < 3) continue;
            if (!meshIndex.TryGetValue(mesh, out int index))
            {
                index = meshes.Count;
                meshIndex.Add(mesh, index);
                meshes.Add(Copy(mesh));
            }
            var colour = RaylibColors.Multiply(material.Shading == ShadingModel.Water ? material.GetColor("_Color") : material.Color, renderer.Tint).ToRaylib();
            draws.Add(new SceneFileDraw(index, Matrix4x4.Transpose(renderer.Node.WorldMatrix), colour.R, colour.G, colour.B, colour.A,
                Renderer3D.IsTranslucent(renderer, material)));
        }
        return new SceneFile(windowWidth, windowHeight, camera, meshes, draws);
    }

    private static SceneFileMesh Copy(EngineMesh mesh)
    {
        int n = mesh.VertexCount;
        var positions = new float[n * 3];
        var normals = new float[n * 3];
        for (int i = 0; i < n; i++)
        {
            var p = mesh.Positions[i];
            var normal = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            (positions[i * 3], positions[i * 3 + 1], positions[i * 3 + 2]) = (p.X, p.Y, p.Z);
            (normals[i * 3], normals[i * 3 + 1], normals[i * 3 + 2]) = (normal.X, normal.Y, normal.Z);
        }
        return new SceneFileMesh(positions, normals, mesh.Indices.ToArray());
    }
}

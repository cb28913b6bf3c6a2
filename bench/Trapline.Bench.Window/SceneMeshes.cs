using Raylib_cs;
using Trapline.Desktop.Rendering.SceneFiles;

namespace Trapline.Bench.Window;

/// <summary>
/// The fair limit: the very meshes a frame of the game drew (its <see cref="SceneFile"/>: same geometry, transforms,
/// camera and window), each in one DrawMesh with the bare program's small lit shader, opaque ones first, in the
/// order the game listed them. What it leaves out is what the game adds to the picture beyond lit meshes: shadows,
/// particles, textures, the screens.
/// </summary>
internal sealed unsafe class SceneMeshes(SceneFile scene) : IBareScene
{
    // rlgl's face names: the game's projection mirrors x, so its visible faces are rlgl's back faces.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly Mesh[] meshes = new Mesh[scene.Meshes.Count];

    public int WindowWidth => scene.WindowWidth;

    public int WindowHeight => scene.WindowHeight;

    public int Meshes => scene.Draws.Count;

    public void Load()
    {
        for (int m = 0; m < meshes.Length; m++)
        {
            var source = scene.Meshes[m];
            var mesh = new Mesh
            {
                VertexCount = source.VertexCount,
                TriangleCount = source.Indices.Length / 3,
                // raylib frees these with its own allocator in UnloadMesh, so they come from it too.
                Vertices = (float*)Raylib.MemAlloc((uint)(source.Positions.Length * sizeof(float))),
                Normals = (float*)Raylib.MemAlloc((uint)(source.Normals.Length * sizeof(float))),
                Indices = (ushort*)Raylib.MemAlloc((uint)(source.Indices.Length * sizeof(ushort))),
            };
            source.Positions.CopyTo(new Span<float>(mesh.Vertices, source.Positions.Length));
            source.Normals.CopyTo(new Span<float>(mesh.Normals, source.Normals.Length));
            source.Indices.CopyTo(new Span<ushort>(mesh.Indices, source.Indices.Length));
            Raylib.UploadMesh(ref mesh, false);
            meshes[m] = mesh;
        }
    }

    public void Draw(Material opaque, Material translucent)
    {
        var camera = scene.Camera;
        Raylib.BeginMode3D(new Camera3D(camera.Position, camera.Target, camera.Up, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.Viewport(camera.ViewportX, Rlgl.GetFramebufferHeight() - (camera.ViewportY + camera.ViewportHeight), camera.ViewportWidth, camera.ViewportHeight);
        Rlgl.SetMatrixProjection(camera.Projection);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        DrawAll(opaque, translucent: false);
        DrawAll(translucent, translucent: true);
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
    }

    public void Unload()
    {
        foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
    }

    private void DrawAll(Material material, bool translucent)
    {
        foreach (var draw in scene.Draws)
        {
            if (draw.Translucent != translucent) continue;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(draw.R, draw.G, draw.B, draw.A);
            Raylib.DrawMesh(meshes[draw.Mesh], material, draw.Transform);
        }
    }
}

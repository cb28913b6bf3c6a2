using System.Numerics;
using Raylib_cs;

namespace Trapline.Bench.Window;

/// <summary>
/// The first limit: small cubes in a grid that fills the view, over a cleared background. It shades a fraction of the
/// window where the game's own meshes (course, sea, sky) cover all of it, so it flatters no game and is kept only to
/// compare with earlier figures.
/// </summary>
internal sealed class CubeGrid(int meshes) : IBareScene
{
    private readonly Camera3D camera = new(new Vector3(0, 9, -6), new Vector3(0, 0, 8), Vector3.UnitY, 55f, CameraProjection.Perspective);
    private readonly Matrix4x4[] transforms = new Matrix4x4[meshes];
    private Mesh cube;

    public int WindowWidth => 540;

    public int WindowHeight => 960;

    public int Meshes => meshes;

    public void Load()
    {
        cube = Raylib.GenMeshCube(0.8f, 0.8f, 0.8f);
        int columns = (int)MathF.Ceiling(MathF.Sqrt(meshes * 0.5f));
        for (int i = 0; i < meshes; i++)
        {
            float x = (i % columns - columns / 2f) * 1.1f, z = i / columns * 1.1f;
            transforms[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(x, 0, z));
        }
    }

    public unsafe void Draw(Material opaque, Material translucent)
    {
        Raylib.BeginMode3D(camera);
        for (int i = 0; i < meshes; i++)
        {
            opaque.Maps[(int)MaterialMapIndex.Albedo].Color = new Color((byte)(80 + i * 37 % 170), (byte)(90 + i * 53 % 160), (byte)(100 + i * 71 % 150), (byte)255);
            Raylib.DrawMesh(cube, opaque, transforms[i]);
        }
        Raylib.EndMode3D();
    }

    public void Unload() => Raylib.UnloadMesh(cube);
}

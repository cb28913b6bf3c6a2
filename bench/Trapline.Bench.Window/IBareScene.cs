using Raylib_cs;

namespace Trapline.Bench.Window;

/// <summary>What the bare program draws each frame, one DrawMesh a mesh with the materials it is given.</summary>
internal interface IBareScene
{
    int WindowWidth { get; }

    int WindowHeight { get; }

    /// <summary>Lit meshes drawn a frame.</summary>
    int Meshes { get; }

    /// <summary>Uploads the meshes; the window is open.</summary>
    void Load();

    void Draw(Material opaque, Material translucent);

    void Unload();
}

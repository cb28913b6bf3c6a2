using System.Numerics;

namespace Trapline.Desktop.Rendering.SceneFiles;

/// <summary>
/// One mesh drawn in a <see cref="SceneFile"/>: which mesh, its world transform as raylib's DrawMesh takes it
/// (already transposed), its colour and whether it is drawn see-through.
/// </summary>
internal readonly record struct SceneFileDraw(int Mesh, Matrix4x4 Transform, byte R, byte G, byte B, byte A, bool Translucent);

using System.Numerics;

namespace Trapline.Desktop.Rendering.SceneFiles;

/// <summary>
/// The view a <see cref="SceneFile"/> was drawn from: raylib's look-at camera and the projection that replaced its
/// own (the game mirrors x, so front faces are the ones culled), and the viewport in window pixels from the top left.
/// </summary>
internal readonly record struct SceneFileCamera(Vector3 Position, Vector3 Target, Vector3 Up, float FieldOfView, Matrix4x4 Projection,
    int ViewportX, int ViewportY, int ViewportWidth, int ViewportHeight);

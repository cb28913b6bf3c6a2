using System.Numerics;
using Trapline.Engine.Rendering;
using EngineMesh = Trapline.Engine.Rendering.Mesh;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// Picks the mesh to draw for a renderer this frame: the coarsest of its mesh's stand-ins (<see cref="EngineMesh.Coarser"/>)
/// whose surface strays from the shape by less than <see cref="MostStrayPixels"/> where it is drawn, so it looks the
/// same. A software renderer sets up every triangle on the drawing thread, and a trap's small ball would otherwise
/// be a thousand triangles of a fraction of a pixel each.
/// </summary>
internal sealed class MeshDetail
{
    /// <summary>The most a stand-in's surface may stray from the shape on screen, in pixels.</summary>
    public const float MostStrayPixels = 0.5f;

    private Vector3 eye;
    private Vector3 forward;
    private float pixelsPerUnit;

    /// <summary>
    /// The frame's view: the eye, the way it looks, its vertical field of view (degrees) and the viewport's height in
    /// pixels. Until it is set, every renderer gets its own mesh.
    /// </summary>
    public void SetView(Vector3 eye, Vector3 forward, float fieldOfView, int viewportHeight)
    {
        this.eye = eye;
        this.forward = forward;
        pixelsPerUnit = 0.5f * viewportHeight / MathF.Tan(0.5f * fieldOfView * MathF.PI / 180f);
    }

    public EngineMesh For(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        if (mesh.Coarser == null || pixelsPerUnit <= 0f) return mesh;
        var world = renderer.Node.WorldMatrix;
        float radius = mesh.Radius * MathF.Sqrt(LongestAxisSquared(world));
        // Measured at the shape's nearest point along the view; a shape reaching the eye's plane, or behind it, stays whole.
        float depth = Vector3.Dot(world.Translation - eye, forward) - radius;
        if (!(depth > 0f)) return mesh;
        float pixelsPerShare = radius / depth * pixelsPerUnit;
        while (mesh.Coarser is { } coarser && mesh.CoarserStray * pixelsPerShare <= MostStrayPixels) mesh = coarser;
        return mesh;
    }

    // How far the world matrix stretches the mesh along its most stretched axis, squared.
    private static float LongestAxisSquared(in Matrix4x4 m) =>
        MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared()));
}

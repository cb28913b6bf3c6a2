using System.Numerics;
using Trapline.Engine.Rendering;
using EngineCamera = Trapline.Engine.Rendering.Camera;
using EngineMesh = Trapline.Engine.Rendering.Mesh;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// Whether an opaque flat water fills the whole view this frame, and so what it hides: a mesh whose surface keeps
/// farther from its centre than the eye and every corner of the water's visible patch (a sky dome round the scene)
/// shows nowhere, since each view ray meets the water before it could reach that surface. Drawn, such a mesh would
/// only be depth-tested away at every pixel, which a software renderer still pays for across the window.
/// </summary>
/// <remarks>
/// The water's visible patch is the view's four corner rays' meeting points with its plane, a convex patch; when
/// all four lie on the water, inside its near and far planes and inside a ball that holds the eye, so does every
/// view ray's meeting point, and the segment to it. The corners are taken a little wider than the view, for the
/// shake that skews the projection.
/// </remarks>
internal sealed class WaterCover
{
    private const float CornerMargin = 1.15f;

    private static readonly (float X, float Y)[] Corners = [(-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f)];

    private readonly Dictionary<EngineMesh, MeshBounds> bounds = new(ReferenceEqualityComparer.Instance);
    private readonly Vector3[] patch = new Vector3[4];
    private bool covered;
    private Vector3 eye;

    /// <summary>Looks for an opaque flat water that fills the view of <paramref name="camera"/> at <paramref name="aspect"/>.</summary>
    public void Find(List<MeshRenderer> renderers, EngineCamera camera, float aspect)
    {
        covered = false;
        eye = camera.Node.WorldPosition;
        for (int i = 0; i < renderers.Count && !covered; i++)
        {
            var renderer = renderers[i];
            var material = renderer.Material!;
            if (material.Shading != ShadingModel.Water || Renderer3D.IsTranslucent(renderer, material)) continue;
            var box = BoundsOf(renderer.Mesh!);
            if (box.IsFlat && renderer.Mesh!.Indices.Length >= 3) covered = FillsView(renderer, box, camera, aspect);
        }
    }

    /// <summary>Whether the water found this frame hides every pixel of <paramref name="renderer"/>.</summary>
    public bool Hides(MeshRenderer renderer)
    {
        if (!covered) return false;
        var node = renderer.Node;
        var scale = node.LossyScale;
        float radius = BoundsOf(renderer.Mesh!).InnerRadius * MathF.Min(MathF.Abs(scale.X), MathF.Min(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        // Not a number (a mesh of nothing but slivers) hides nothing either.
        if (!(radius > 0f)) return false;
        var centre = node.WorldPosition;
        float reach = radius * radius;
        if (Vector3.DistanceSquared(eye, centre) >= reach) return false;
        foreach (var corner in patch)
            if (Vector3.DistanceSquared(corner, centre) >= reach) return false;
        return true;
    }

    private MeshBounds BoundsOf(EngineMesh mesh)
    {
        if (!bounds.TryGetValue(mesh, out var box)) bounds[mesh] = box = MeshBounds.Of(mesh);
        return box;
    }

    private bool FillsView(MeshRenderer water, MeshBounds box, EngineCamera camera, float aspect)
    {
        if (!Matrix4x4.Invert(water.Node.WorldMatrix, out var toLocal)) return false;
        var node = camera.Node;
        Vector3 forward = node.Forward, up = node.Up, right = Vector3.Cross(up, forward);
        float tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * CornerMargin, tanX = tanY * aspect;
        var localEye = Vector3.Transform(eye, toLocal);
        for (int i = 0; i < Corners.Length; i++)
        {
            // Forward is a unit vector square to right and up, so t along this ray is also the depth.
            var ray = forward + right * (Corners[i].X * tanX) + up * (Corners[i].Y * tanY);
            var localRay = Vector3.TransformNormal(ray, toLocal);
            if (MathF.Abs(localRay.Y) < 1e-6f) return false;
            float t = (box.Min.Y - localEye.Y) / localRay.Y;
            if (t <= camera.NearPlane || t >= camera.FarPlane) return false;
            var hit = localEye + localRay * t;
            if (hit.X < box.Min.X || hit.X > box.Max.X || hit.Z < box.Min.Z || hit.Z > box.Max.Z) return false;
            patch[i] = eye + ray * t;
        }
        return true;
    }
}

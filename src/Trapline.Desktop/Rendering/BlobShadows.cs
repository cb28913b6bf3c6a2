using System.Numerics;
using Raylib_cs;
using Trapline.Engine.Rendering;
using EngineColor = Trapline.Engine.Mathematics.Color;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// Soft round shadows on the ground under renderers that cast one: a dark disc sized from the object's footprint and
/// world scale, shrinking and fading as the object rises. All of a frame's discs go out in one instanced draw.
/// </summary>
internal sealed class BlobShadows : IDisposable
{
    /// <summary>Height of the ground the shadows lie on; the course is built on y = 0.</summary>
    public const float GroundHeight = 0f;

    // Lifted a little so the disc never fights the ground for depth.
    private const float Lift = 0.015f;
    private const float Darkness = 0.38f;
    private const float FadeHeight = 4f;
    private const float FootprintScale = 1.2f;

    private static readonly Raylib_cs.Color ShadowColor = new EngineColor(0.05f, 0.06f, 0.1f).ToRaylib();

    private readonly SceneShader shader = SceneShader.Instanced(ShaderSources.BlobShadowInstancedFragment);
    private readonly Raylib_cs.Mesh disc = ShadowDiscMesh.Build();
    private readonly PackedTransforms discs = new();
    private readonly InstanceBuffer buffer = new();

    public bool IsValid => shader.IsValid;

    public bool CanDim => shader.IsValid && shader.CanDim;

    public SceneShader Shader => shader;

    /// <summary>The folded veil the shadows are dimmed by from now on.</summary>
    public void SetVeil(Dimming dimming) => shader.SetVeil(dimming);

    public void Draw(List<MeshRenderer> renderers, MeshCache meshes)
    {
        if (!shader.IsValid) return;
        discs.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.CastsShadow || meshes.Get(renderer.Mesh!) is not { } gpu) continue;
            var node = renderer.Node;
            var scale = node.LossyScale;
            var position = node.WorldPosition;
            float radius = gpu.HorizontalRadius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) * FootprintScale;
            float height = position.Y + gpu.Bottom * MathF.Abs(scale.Y) - GroundHeight;
            if (radius < 1e-3f || height < -0.5f) continue;
            float fade = Math.Clamp(1f - MathF.Max(height, 0f) / FadeHeight, 0f, 1f);
            if (fade <= 0f) continue;
            float size = 2f * radius * (0.6f + 0.4f * fade);
            var world = Matrix4x4.CreateScale(size, 1f, size) * Matrix4x4.CreateTranslation(position.X, GroundHeight + Lift, position.Z);
            discs.Add(world, ShadowColor with { A = (byte)(255 * Darkness * fade) });
        }
        if (discs.Count == 0) return;
        buffer.Upload(discs.Items, discs.Count);
        buffer.Draw(shader, disc, shader.White, 0, discs.Count);
    }

    public void Dispose()
    {
        buffer.Dispose();
        Raylib.UnloadMesh(disc);
        shader.Dispose();
    }
}

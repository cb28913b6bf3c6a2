using System.Numerics;
using Raylib_cs;
using Trapline.Engine.Rendering;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// Photographs props one after another into one reused render texture, with the scene's lit and unlit shaders and
/// a warm key light, on a clear background, and reads each picture back. Lives only for the start-up sitting: its
/// meshes are freed with it; its textures are the frame's own when it is given the frame's cache.
/// </summary>
internal sealed unsafe class PortraitStudio : IDisposable
{
    // rlgl's face names, culled as the 3D pass culls them under the same mirrored projection.
    private const int CullFront = 0;
    private const int CullBack = 1;

    // The key comes from above, behind the camera's left shoulder; the fill is cool so that shaded sides stay apart.
    private static readonly Vector3 KeyDirection = Vector3.Normalize(new Vector3(0.45f, -1f, 0.55f));
    private static readonly Vector3 KeyColor = new(1.18f, 1.04f, 0.86f);
    private static readonly Vector3 Ambient = new(0.5f, 0.54f, 0.64f);

    private readonly MeshCache meshes = new();
    private readonly TextureCache textures;
    private readonly bool ownsTextures;
    private readonly SceneShader lit = new(ShaderSources.LitFragment);
    private readonly SceneShader unlit = new(ShaderSources.UnlitFragment);
    private readonly LitUniforms litUniforms;
    private readonly RenderTexture2D target;

    /// <param name="textures">The frame's texture cache, to share its uploads (and see textures whose pixels it let go); null for a cache of the studio's own.</param>
    public PortraitStudio(int size, TextureCache? textures = null)
    {
        ownsTextures = textures == null;
        this.textures = textures ?? new TextureCache();
        Size = size;
        litUniforms = new LitUniforms(lit);
        target = Raylib.LoadRenderTexture(size, size);
    }

    public int Size { get; }

    /// <summary>False when the shaders or the render texture could not be made: nothing is photographed then.</summary>
    public bool IsReady => lit.IsValid && unlit.IsValid && Raylib.IsRenderTextureValid(target);

    public PropPicture Shoot(IReadOnlyList<MeshRenderer> renderers, PortraitCamera camera)
    {
        // The render texture is bound by hand: BeginTextureMode gives rlgl the texture's size as the framebuffer's
        // and EndTextureMode does not give the window's back, which would shrink the 3D pass's viewport.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, Size, Size);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.BeginMode3D(new Camera3D(camera.Position, camera.Target, camera.Up, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Projection(camera));
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        lit.SetVector3(litUniforms.LightDirection, KeyDirection);
        lit.SetVector3(litUniforms.LightColor, KeyColor);
        lit.SetVector3(litUniforms.Ambient, Ambient);
        lit.SetVector3(litUniforms.ViewPosition, camera.Position);

        for (int i = 0; i < renderers.Count; i++)
            if (!IsTranslucent(renderers[i])) Draw(renderers[i]);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < renderers.Count; i++)
            if (IsTranslucent(renderers[i])) Draw(renderers[i]);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);

        Raylib.EndMode3D();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
        return ReadBack();
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(target);
        meshes.Dispose();
        if (ownsTextures) textures.Dispose();
        lit.Dispose();
        unlit.Dispose();
    }

    private void Draw(MeshRenderer renderer)
    {
        var material = renderer.Material!;
        if (meshes.Get(renderer.Mesh!) is not { } gpu) return;
        var shader = material.Shading == ShadingModel.Unlit ? unlit : lit;
        var texture = material.MainTexture != null ? textures.Get(material.MainTexture) : shader.White;
        var color = RaylibColors.Multiply(material.Color, renderer.Tint).ToRaylib();
        shader.Draw(gpu.Mesh, texture, color, Matrix4x4.Transpose(renderer.Node.WorldMatrix));
    }

    private static bool IsTranslucent(MeshRenderer renderer) => renderer.Tint.A * renderer.Material!.Color.A < 0.995f;

    /// <summary>Mirrored in x like the 3D pass's, since the game's world is left-handed and raylib's view is not.</summary>
    private static Matrix4x4 Projection(PortraitCamera camera)
    {
        var projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, 1f, camera.Near, camera.Far);
        projection.M11 = -projection.M11;
        return projection;
    }

    /// <summary>OpenGL hands a render texture back bottom row first; pictures keep row 0 at the top.</summary>
    private PropPicture ReadBack()
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Width != Size || image.Height != Size)
                return new PropPicture(Size, new byte[Size * Size * 4]);
            var pixels = new byte[Size * Size * 4];
            int row = Size * 4;
            var source = new ReadOnlySpan<byte>(image.Data, pixels.Length);
            for (int y = 0; y < Size; y++)
                source.Slice((Size - 1 - y) * row, row).CopyTo(pixels.AsSpan(y * row, row));
            return new PropPicture(Size, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

using System.Numerics;
using Raylib_cs;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// Draws into a render texture in the middle of a pass and then puts the window's framebuffer, viewport and
/// matrices back as they were, which BeginTextureMode and EndTextureMode do not (they reset the 2D camera and leave
/// rlgl with the texture's size). Inside, (0, 0) is the texture's top-left, in texels.
/// </summary>
internal readonly ref struct OffscreenTarget
{
    private readonly Matrix4x4 projection;
    private readonly Matrix4x4 modelView;

    public OffscreenTarget(RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        projection = Rlgl.GetMatrixProjection();
        modelView = Rlgl.GetMatrixModelview();
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, target.Texture.Width, target.Texture.Height);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, target.Texture.Width, target.Texture.Height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    public void Dispose()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }
}

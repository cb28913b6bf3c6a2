using System.Numerics;
using Raylib_cs;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// A window-sized render texture with one sample a pixel, for frames drawn without the window's multisampling: the
/// frame is drawn into it, then copied to the window as it is. Remade when the window's size changes.
/// </summary>
internal sealed class SingleSampleTarget : IDisposable
{
    private RenderTexture2D target;

    public void Begin()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(target);
    }

    public void End()
    {
        Raylib.EndTextureMode();
        // Blending would mix the texture's alpha, which translucent screens leave below one, with the old window.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom row first: a negative height turns the copy the right way up.
        var whole = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTextureRec(target.Texture, whole, Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}

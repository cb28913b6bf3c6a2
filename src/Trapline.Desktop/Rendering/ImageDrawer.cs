/*
 * Draws one UI image per call, in canvas coordinates, and skips it when it is nearly transparent,
 * has no fill or has no usable rectangle. Images with a sprite go through the texture cache; the
 * rest become plain or rounded panels. A partial fill is cut by a scissor for nine-slices and
 * panels, but by cropping both rectangles for plain sprites.
 */
using System.Numerics;
using Raylib_cs;
using Trapline.Engine.Rendering;
using Trapline.Engine.UI;
using EngineImage = Trapline.Engine.UI.Image;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// Draws an <see cref="EngineImage"/>: its sprite (nine-sliced when it has a border, kept in proportion when asked,
/// turned with its node) or a rounded rectangle, cut down to its fill amount.
/// </summary>
internal sealed class ImageDrawer(TextureCache textures)
{
    /// <summary>
    /// Just above 1/255 (about 0.0039), one step of an 8-bit alpha. FoldedVeils tests against it
    /// too, so both agree on what counts as visible.
    /// </summary>
    public const float InvisibleAlpha = 0.004f;

    public void Draw(EngineImage image, UiTransform transform, Letterbox box)
    {
        if (image.Color.A < InvisibleAlpha) return;
        float fill = FillRegion.Amount(image);
        if (fill <= 0f || !UiRect2D.TryGet(image.Node.GetComponent<UIRect>(), transform, out var rect)) return;
        if (image.Sprite is { } sprite) DrawSprite(image, sprite, rect, fill, box);
        else DrawPanel(image, rect, fill, box);
    }

    private void DrawSprite(EngineImage image, Sprite sprite, UiRect2D rect, float fill, Letterbox box)
    {
        var texture = textures.Get(sprite.Texture);
        var tint = image.Color.ToRaylib();
        var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
        var dest = image.PreserveAspect ? FitInside(rect.Bounds, texture.Width / (float)texture.Height) : rect.Bounds;

        if (sprite.Border > 0)
        {
            var patch = new NPatchInfo
            {
                Source = source,
                Left = sprite.Border,
                Top = sprite.Border,
                Right = sprite.Border,
                Bottom = sprite.Border,
                Layout = NPatchLayout.NinePatch,
            };
            // Cropping dest instead would lay the borders out again inside the smaller rectangle,
            // so the full patch is drawn and clipped.
            bool clip = fill < 1f;
            if (clip) ScissorRect.Begin(FillRegion.Crop(dest, image.Fill, fill), box);
            Raylib.DrawTextureNPatch(texture, patch, dest, Vector2.Zero, 0f, tint);
            if (clip) ScissorRect.End();
            return;
        }

        float degrees = ScreenRotationDegrees(image);
        if (MathF.Abs(degrees) > 0.01f)
        {
            // Turned sprites draw whole: rotating about the centre needs the full rectangle.
            var centred = new Rectangle(dest.X + dest.Width / 2f, dest.Y + dest.Height / 2f, dest.Width, dest.Height);
            Raylib.DrawTexturePro(texture, source, centred, new Vector2(dest.Width / 2f, dest.Height / 2f), degrees, tint);
            return;
        }
        // Source and dest lose the same share, so the picture is cut rather than squeezed: a
        // horizontal fill of 0.25 shows its left quarter at normal scale.
        Raylib.DrawTexturePro(texture, FillRegion.Crop(source, image.Fill, fill), FillRegion.Crop(dest, image.Fill, fill), Vector2.Zero, 0f, tint);
    }

    private static void DrawPanel(EngineImage image, UiRect2D rect, float fill, Letterbox box)
    {
        var bounds = rect.Bounds;
        float shorter = MathF.Min(bounds.Width, bounds.Height);
        // Raylib takes roundness as a share of half the shorter side: radius 20 at scale 1 on a
        // side of 100 gives 0.4, and 1 is fully round.
        float roundness = image.CornerRadius > 0f ? MathF.Min(1f, 2f * image.CornerRadius * rect.NodeScale / shorter) : 0f;
        bool clip = fill < 1f;
        if (clip) ScissorRect.Begin(FillRegion.Crop(bounds, image.Fill, fill), box);
        if (roundness > 0f) Raylib.DrawRectangleRounded(bounds, roundness, 0, image.Color.ToRaylib());
        else Raylib.DrawRectangleRec(bounds, image.Color.ToRaylib());
        if (image.OutlineWidth > 0f && image.OutlineColor.A * image.Color.A >= InvisibleAlpha)
            Raylib.DrawRectangleRoundedLinesEx(bounds, roundness, 0, image.OutlineWidth * rect.NodeScale, image.OutlineColor.ToRaylib(image.Color.A));
        if (clip) ScissorRect.End();
    }

    private static Rectangle FitInside(Rectangle r, float aspect)
    {
        // Too wide for the aspect: a 200 by 100 rectangle at aspect 1 becomes 100 wide, moved
        // right by 50.
        if (r.Width / r.Height > aspect)
        {
            float width = r.Height * aspect;
            return r with { X = r.X + (r.Width - width) / 2f, Width = width };
        }
        float height = r.Width / aspect;
        return r with { Y = r.Y + (r.Height - height) / 2f, Height = height };
    }

    /// <summary>The node's turn on the canvas, as raylib wants it: degrees clockwise on a y-down screen.</summary>
    private static float ScreenRotationDegrees(EngineImage image)
    {
        // The first row is where the node's X axis points; a quarter turn counterclockwise gives
        // M11 = 0, M12 = 1 and so -90.
        var m = image.Node.WorldMatrix;
        return -MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
    }
}

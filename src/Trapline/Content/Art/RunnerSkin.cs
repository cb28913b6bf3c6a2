using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;

namespace Trapline.Content.Art;

/// <summary>Paints a runner skin: flat colours by <see cref="RunnerSkinLayout"/>, a face, and a little shade low on each side.</summary>
public static class RunnerSkin
{
    // Lower rows of side faces darken towards this share, so the figure keeps some shape under flat light.
    private const float LowShade = 0.86f;
    private const float BeltShade = 0.85f;

    public static Texture Paint(string name, RunnerSkinStyle style)
    {
        // Crisp pixels: the skin is drawn a few dozen pixels tall, where smoothing only blurs the face.
        var t = new Texture(name, RunnerSkinLayout.Size, RunnerSkinLayout.Size) { Smooth = false };
        PaintHead(t, style);
        PaintTorso(t, style);
        PaintLimbs(t, style);
        return t;
    }

    private static void PaintHead(Texture t, RunnerSkinStyle s)
    {
        var front = RunnerSkinLayout.HeadFront;
        Fill(t, front, s.Skin);
        Rows(t, front, 0, RunnerSkinLayout.FringeRows, s.Hair);
        // A fringe that dips at the temples.
        Block(t, front, 0, RunnerSkinLayout.FringeRows, 2, 2, s.Hair);
        Block(t, front, 14, RunnerSkinLayout.FringeRows, 2, 2, s.Hair);
        Block(t, front, 4, 8, 2, 2, s.Eyes);
        Block(t, front, 10, 8, 2, 2, s.Eyes);
        Block(t, front, 4, 8, 1, 1, Color.White);
        Block(t, front, 10, 8, 1, 1, Color.White);
        Block(t, front, 6, 12, 4, 1, Color.Lerp(s.Skin, Color.FromHex("#B8413A"), 0.7f));
        Block(t, front, 3, 11, 1, 1, Color.Lerp(s.Skin, Color.FromHex("#FF7A7A"), 0.35f));
        Block(t, front, 12, 11, 1, 1, Color.Lerp(s.Skin, Color.FromHex("#FF7A7A"), 0.35f));

        var back = RunnerSkinLayout.HeadBack;
        Fill(t, back, s.Skin);
        Rows(t, back, 0, RunnerSkinLayout.HairBackRows, s.Hair);

        // On the right side the face is towards the viewer's right; on the left side, towards the viewer's left.
        PaintHeadSide(t, RunnerSkinLayout.HeadRight, s, backOnLeft: true);
        PaintHeadSide(t, RunnerSkinLayout.HeadLeft, s, backOnLeft: false);
        Fill(t, RunnerSkinLayout.HeadTop, s.Hair);
        Fill(t, RunnerSkinLayout.HeadBottom, s.Skin.Scaled(LowShade));
    }

    private static void PaintHeadSide(Texture t, RunnerSkinRect side, RunnerSkinStyle s, bool backOnLeft)
    {
        Fill(t, side, s.Skin);
        Rows(t, side, 0, RunnerSkinLayout.FringeRows, s.Hair);
        int backX = backOnLeft ? 0 : side.Width / 2;
        Block(t, side, backX, 0, side.Width / 2, RunnerSkinLayout.HairBackRows, s.Hair);
        int earX = backOnLeft ? side.Width / 2 : side.Width / 2 - 2;
        Block(t, side, earX, 8, 2, 3, s.Skin.Scaled(0.9f));
    }

    private static void PaintTorso(Texture t, RunnerSkinStyle s)
    {
        int beltFrom = RunnerSkinLayout.TorsoFront.Height - RunnerSkinLayout.BeltRows;
        foreach (var face in new[] { RunnerSkinLayout.TorsoFront, RunnerSkinLayout.TorsoBack, RunnerSkinLayout.TorsoSide })
        {
            Shaded(t, face, s.Shirt);
            Rows(t, face, beltFrom, face.Height, s.Trousers.Scaled(BeltShade));
        }
        var front = RunnerSkinLayout.TorsoFront;
        // The neck opening, and a stripe across the chest in a lighter shirt tone.
        Block(t, front, 6, 0, 4, 2, s.Skin);
        Block(t, front, 7, 2, 2, 1, s.Skin);
        Block(t, front, 0, 6, front.Width, 2, Color.Lerp(s.Shirt, Color.White, 0.45f));
        Fill(t, RunnerSkinLayout.TorsoTop, s.Shirt);
        Block(t, RunnerSkinLayout.TorsoTop, 2, 2, 4, 4, s.Skin);
        Fill(t, RunnerSkinLayout.TorsoBottom, s.Trousers);
    }

    private static void PaintLimbs(Texture t, RunnerSkinStyle s)
    {
        var arm = RunnerSkinLayout.ArmSide;
        Shaded(t, arm, s.Skin);
        Rows(t, arm, 0, RunnerSkinLayout.SleeveRows, s.Shirt);
        Fill(t, RunnerSkinLayout.ArmTop, s.Shirt);
        Fill(t, RunnerSkinLayout.ArmBottom, s.Skin.Scaled(LowShade));

        Shaded(t, RunnerSkinLayout.ThighSide, s.Trousers);
        Fill(t, RunnerSkinLayout.ThighTop, s.Trousers);
        var shin = RunnerSkinLayout.ShinSide;
        Shaded(t, shin, s.Trousers);
        Rows(t, shin, shin.Height - RunnerSkinLayout.ShoeRows, shin.Height, s.Shoes);
        Fill(t, RunnerSkinLayout.ShinBottom, s.Shoes);
    }

    /// <summary>Fills the rectangle, darkening gently towards its bottom row.</summary>
    private static void Shaded(Texture t, RunnerSkinRect r, Color colour)
    {
        for (int y = 0; y < r.Height; y++)
        {
            float shade = 1f - (1f - LowShade) * y / MathF.Max(1, r.Height - 1);
            Rows(t, r, y, y + 1, colour.Scaled(shade));
        }
    }

    private static void Fill(Texture t, RunnerSkinRect r, Color colour) => Rows(t, r, 0, r.Height, colour);

    private static void Rows(Texture t, RunnerSkinRect r, int fromRow, int toRow, Color colour) =>
        Block(t, r, 0, fromRow, r.Width, toRow - fromRow, colour);

    /// <summary>A block at (x, y) inside <paramref name="r"/>, clipped to it.</summary>
    private static void Block(Texture t, RunnerSkinRect r, int x, int y, int width, int height, Color colour)
    {
        for (int py = Math.Max(0, y); py < Math.Min(r.Height, y + height); py++)
            for (int px = Math.Max(0, x); px < Math.Min(r.Width, x + width); px++)
                t.SetPixel(r.X + px, r.Y + py, colour);
    }
}

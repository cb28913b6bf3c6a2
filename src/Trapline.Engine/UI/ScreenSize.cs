namespace Trapline.Engine.UI;

/// <summary>The window's size in pixels. The desktop host updates it before each frame; without a window it stays at the reference canvas size.</summary>
public sealed class ScreenSize
{
    public int Width { get; private set; } = (int)Canvas.ReferenceWidth;

    public int Height { get; private set; } = (int)Canvas.ReferenceHeight;

    public void Set(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}

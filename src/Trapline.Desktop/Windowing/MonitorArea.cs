namespace Trapline.Desktop.Windowing;

/// <summary>One monitor's place on the desktop, in screen pixels.</summary>
internal readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}

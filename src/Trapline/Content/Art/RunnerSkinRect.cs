namespace Trapline.Content.Art;

/// <summary>A rectangle of skin pixels, row 0 at the top, as the painter and the runner's texture coordinates both read it.</summary>
public readonly record struct RunnerSkinRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool Contains(int x, int y) => x >= X && x < Right && y >= Y && y < Bottom;
}

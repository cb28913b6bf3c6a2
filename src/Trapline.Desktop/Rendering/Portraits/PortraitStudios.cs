namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// One <see cref="PortraitStudio"/> per picture size, made when first asked for and freed together once the
/// portraits waiting for them are drawn.
/// </summary>
internal sealed class PortraitStudios : IDisposable
{
    private readonly Dictionary<int, PortraitStudio> bySize = [];

    public PortraitStudio For(int size)
    {
        if (!bySize.TryGetValue(size, out var studio))
        {
            studio = new PortraitStudio(size);
            bySize.Add(size, studio);
        }
        return studio;
    }

    public void Dispose()
    {
        foreach (var studio in bySize.Values) studio.Dispose();
        bySize.Clear();
    }
}

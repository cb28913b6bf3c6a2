namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// One <see cref="PortraitStudio"/> per picture size, made when first asked for and freed together once the
/// portraits waiting for them are drawn.
/// </summary>
/// <param name="textures">The frame's texture cache, shared with the studios; null gives each its own.</param>
internal sealed class PortraitStudios(TextureCache? textures = null) : IDisposable
{
    private readonly Dictionary<int, PortraitStudio> bySize = [];

    public PortraitStudio For(int size)
    {
        if (!bySize.TryGetValue(size, out var studio))
        {
            studio = new PortraitStudio(size, textures);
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

using System.Collections.Concurrent;
using Trapline.Engine.Rendering;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art;

/// <summary>
/// Collects recipes with the textures they fill, then paints them all at once on every core. Each recipe owns
/// its painter and its texture, so the result does not depend on the order the threads take them in.
/// Given an earlier painting, it copies each texture's pixels from there by name instead.
/// </summary>
internal sealed class PaintQueue(IReadOnlyDictionary<string, Texture>? copyFrom = null)
{
    private readonly List<(Texture Texture, Action<Painter> Recipe)> jobs = [];
    private readonly Dictionary<string, Texture> textures = [];

    public IReadOnlyDictionary<string, Texture> Textures => textures;

    public Texture Texture(string name, int width, int height, Action<Painter> recipe)
    {
        var texture = new Texture(name, width, height);
        textures.Add(name, texture);
        if (copyFrom is null)
        {
            jobs.Add((texture, recipe));
        }
        else
        {
            copyFrom[name].Pixels.CopyTo(texture.Pixels);
            texture.MarkChanged();
        }
        return texture;
    }

    public Sprite Sprite(string name, int width, int height, Action<Painter> recipe, int border = 0) =>
        new(name, Texture(name, width, height, recipe), border);

    public Sprite Icon(string name, Action<Painter> recipe) => Sprite(name, GameArt.IconSize, GameArt.IconSize, recipe);

    /// <summary>Largest pictures first and one job at a time per thread, so no core is left with a queue of big ones.</summary>
    public void PaintAll()
    {
        var bySize = jobs.OrderByDescending(j => j.Texture.Width * j.Texture.Height).ToList();
        Parallel.ForEach(Partitioner.Create(bySize, EnumerablePartitionerOptions.NoBuffering), job =>
        {
            var painter = new Painter(job.Texture.Width, job.Texture.Height);
            job.Recipe(painter);
            painter.CopyTo(job.Texture);
        });
    }
}

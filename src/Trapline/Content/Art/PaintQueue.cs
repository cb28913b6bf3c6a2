using System.Collections.Concurrent;
using Trapline.Engine.Rendering;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art;

/// <summary>
/// Collects recipes with the textures they fill, then paints them all at once on every core. Each recipe owns
/// its painter and its texture, so the result does not depend on the order the threads take them in.
/// </summary>
internal sealed class PaintQueue
{
    private readonly List<(Texture Texture, Action<Painter> Recipe)> jobs = [];

    public Texture Texture(string name, int width, int height, Action<Painter> recipe)
    {
        var texture = new Texture(name, width, height);
        jobs.Add((texture, recipe));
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

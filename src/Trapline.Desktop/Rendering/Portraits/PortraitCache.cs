using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Trapline.Engine.Rendering;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// Puts rendered portraits into the textures the screens show, without holding up the start: what the disk cache
/// holds for this build goes in at once; the rest is rendered between frames, a few milliseconds of GPU work a
/// frame, and finished on workers, then written to the cache. Until its portrait is ready a texture shows what it
/// held (a painted icon). A recipe that fails keeps it for good.
/// </summary>
/// <remarks>
/// A cached picture is keyed by the recipe's name and version and by the build of the game, engine and host
/// (their module ids), so a new build never trusts an old picture. Pixels reach a texture only on the main thread,
/// so an upload never reads a half-written picture.
/// </remarks>
/// <param name="textures">The frame's texture cache, for the studios to share; null gives them their own.</param>
internal sealed class PortraitCache(string? folder, DebugLog log, TextureCache? textures = null) : IDisposable
{
    /// <summary>The main thread's share of a frame spent rendering portraits (at least one is rendered a pump).</summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(4);

    private static readonly string BuildStamp = string.Join("|",
        typeof(PortraitCache).Assembly.ManifestModule.ModuleVersionId,
        typeof(Trapline.Content.GameContent).Assembly.ManifestModule.ModuleVersionId,
        typeof(Trapline.Engine.GameHost).Assembly.ManifestModule.ModuleVersionId);

    private readonly Queue<IPortraitRecipe> waiting = new();
    private readonly ConcurrentQueue<Finished> finished = new();
    private readonly PortraitStudios studios = new(textures);
    private readonly HashSet<Texture> targetsDue = new(ReferenceEqualityComparer.Instance);
    private readonly Stopwatch clock = new();
    private int working;
    private int fromCache, drawn, failed;
    private double mainThreadMilliseconds;
    private bool unwrittenReported;

    /// <summary>Whether a portrait is still to be put into <paramref name="texture"/>, which must keep its pixels until then.</summary>
    public bool IsDue(Texture texture) => targetsDue.Contains(texture);

    /// <summary>Portraits still to be rendered or finished.</summary>
    public int Pending => waiting.Count + working + finished.Count;

    /// <summary>Takes what the cache holds for <paramref name="recipes"/> now; the rest wait for <see cref="Pump"/>.</summary>
    public void Add(IEnumerable<IPortraitRecipe> recipes)
    {
        clock.Start();
        foreach (var recipe in recipes)
        {
            var target = recipe.Target;
            var pixels = new byte[target.Pixels.Length];
            if (folder != null && PortraitFile.TryRead(PathOf(recipe), KeyHash(recipe), target.Width, target.Height, pixels))
            {
                Apply(recipe, pixels);
                fromCache++;
            }
            else
            {
                waiting.Enqueue(recipe);
                targetsDue.Add(target);
            }
        }
        ReportIfDone();
    }

    /// <summary>
    /// Between frames, on the main thread: puts finished portraits into their textures and renders waiting ones for
    /// about <see cref="FrameBudget"/>.
    /// </summary>
    public void Pump()
    {
        if (Pending == 0) return;
        while (finished.TryDequeue(out var done))
        {
            working--;
            targetsDue.Remove(done.Recipe.Target);
            if (done.Failure != null)
            {
                failed++;
                log.Warning($"Portrait \"{done.Recipe.Name}\": {done.Failure}; its texture keeps what it showed");
            }
            else
            {
                Apply(done.Recipe, done.Pixels!);
                drawn++;
            }
            if (done.Unwritten != null && !unwrittenReported)
            {
                unwrittenReported = true;
                log.Warning($"Portraits: the cache in {folder} cannot be written ({done.Unwritten}); they are drawn again at the next start");
            }
        }
        long start = Stopwatch.GetTimestamp();
        while (waiting.Count > 0 && (Stopwatch.GetTimestamp() == start || Stopwatch.GetElapsedTime(start) < FrameBudget))
            Shoot(waiting.Dequeue());
        mainThreadMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // The studios' render targets and uploads are only for the start-up sitting.
        if (waiting.Count == 0) studios.Dispose();
        ReportIfDone();
    }

    public void Dispose() => studios.Dispose();

    private void Shoot(IPortraitRecipe recipe)
    {
        Func<byte[]>? finish;
        try
        {
            finish = recipe.Shoot(studios, log);
        }
        catch (Exception e)
        {
            failed++;
            targetsDue.Remove(recipe.Target);
            log.Warning($"Portrait \"{recipe.Name}\": stopped on an error ({e.Message}); its texture keeps what it showed");
            return;
        }
        if (finish == null)
        {
            failed++;
            targetsDue.Remove(recipe.Target);
            return;
        }
        working++;
        string? path = folder != null ? PathOf(recipe) : null;
        byte[] key = KeyHash(recipe);
        var target = recipe.Target;
        Task.Run(() =>
        {
            try
            {
                var pixels = finish();
                if (pixels.Length != target.Pixels.Length)
                    throw new InvalidOperationException($"{pixels.Length} bytes for a {target.Width} x {target.Height} texture");
                string? unwritten = path != null ? PortraitFile.Write(path, key, target.Width, target.Height, pixels) : null;
                finished.Enqueue(new Finished(recipe, pixels, null, unwritten));
            }
            catch (Exception e)
            {
                finished.Enqueue(new Finished(recipe, null, $"stopped on an error ({e.Message})", null));
            }
        });
    }

    private void Apply(IPortraitRecipe recipe, byte[] pixels)
    {
        pixels.CopyTo(recipe.Target.Pixels, 0);
        recipe.Target.MarkChanged();
    }

    private void ReportIfDone()
    {
        if (Pending > 0 || !clock.IsRunning) return;
        clock.Stop();
        int total = fromCache + drawn + failed;
        log.Info(string.Create(CultureInfo.InvariantCulture, $"Portraits: {fromCache + drawn} of {total} ready ({fromCache} from the cache, {drawn} drawn) "
            + $"{clock.ElapsedMilliseconds} ms after the first was asked for, {mainThreadMilliseconds:0} ms of it rendering between frames"));
    }

    private string PathOf(IPortraitRecipe recipe) => Path.Combine(folder!, recipe.Name + PortraitFile.Extension);

    private static byte[] KeyHash(IPortraitRecipe recipe) => PortraitFile.KeyHash($"{recipe.Name}|{recipe.Version}|{BuildStamp}");

    private sealed record Finished(IPortraitRecipe Recipe, byte[]? Pixels, string? Failure, string? Unwritten);
}

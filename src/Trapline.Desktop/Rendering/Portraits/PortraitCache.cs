using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Trapline.Engine.Rendering;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// Puts rendered portraits into the textures the screens show, without holding up the start: what the disk cache
/// holds for this build is read and checked on a worker and goes in between the first frames; the rest is rendered
/// between frames, a few milliseconds of GPU work a frame, and finished on a worker, then written to the cache.
/// Until its portrait is ready a texture shows what it held (a painted icon). A recipe that fails keeps it for good.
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
    private readonly ConcurrentQueue<Cached> read = new();
    private readonly ConcurrentQueue<Finished> finished = new();
    private readonly PortraitStudios studios = new(textures);
    private readonly HashSet<Texture> targetsDue = new(ReferenceEqualityComparer.Instance);
    private readonly Stopwatch clock = new();
    private Task finishing = Task.CompletedTask;
    private int reading, working;
    private int fromCache, drawn, failed;
    private double mainThreadMilliseconds;
    private bool unwrittenReported;

    /// <summary>
    /// Called once, on the main thread, just before the first portrait is rendered; never on a start that finds every
    /// picture in the cache.
    /// </summary>
    public Action? BeforeFirstDrawing { get; set; }

    /// <summary>Whether a portrait is still to be put into <paramref name="texture"/>, which must keep its pixels until then.</summary>
    public bool IsDue(Texture texture) => targetsDue.Contains(texture);

    /// <summary>Portraits still to be read from the cache, rendered or finished.</summary>
    public int Pending => reading + waiting.Count + working + finished.Count;

    /// <summary>
    /// Starts reading what the cache holds for <paramref name="recipes"/> on a worker; <see cref="Pump"/> puts those
    /// pictures in and renders the others.
    /// </summary>
    public void Add(IEnumerable<IPortraitRecipe> recipes)
    {
        clock.Start();
        var lookups = new List<Lookup>();
        foreach (var recipe in recipes)
        {
            var target = recipe.Target;
            targetsDue.Add(target);
            if (folder == null) waiting.Enqueue(recipe);
            else lookups.Add(new Lookup(recipe, PathOf(recipe), KeyHash(recipe), target.Width, target.Height, target.Pixels.Length));
        }
        reading += lookups.Count;
        if (lookups.Count > 0) Task.Run(() => Read(lookups));
        ReportIfDone();
    }

    /// <summary>
    /// Between frames, on the main thread: puts the pictures read from the cache and the finished portraits into
    /// their textures and renders waiting ones for about <see cref="FrameBudget"/>.
    /// </summary>
    public void Pump()
    {
        if (Pending == 0) return;
        while (read.TryDequeue(out var cached))
        {
            reading--;
            if (cached.Pixels == null)
            {
                waiting.Enqueue(cached.Recipe);
                continue;
            }
            targetsDue.Remove(cached.Recipe.Target);
            Apply(cached.Recipe, cached.Pixels);
            fromCache++;
        }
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
        if (waiting.Count > 0 && BeforeFirstDrawing is { } before)
        {
            BeforeFirstDrawing = null;
            before();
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
        // One worker finishes them in turn: each finish paints a badge in full-float layers (about 3 MB of large
        // objects), and a pool thread apiece had a dozen of those alive at once, which the collector then kept
        // committed for the rest of the run. Portraits are not on screen before the menu is left, so the wait is free.
        finishing = finishing.ContinueWith(_ =>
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
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    // Every lookup comes back, with null pixels when the cache has no picture to trust, so none is left pending.
    private void Read(List<Lookup> lookups)
    {
        foreach (var lookup in lookups)
        {
            byte[]? pixels;
            try
            {
                pixels = PortraitFile.Read(lookup.Path, lookup.Key, lookup.Width, lookup.Height);
                // A picture that does not fill its texture's pixels is no picture for it.
                if (pixels?.Length != lookup.Length) pixels = null;
            }
            catch (Exception)
            {
                pixels = null;
            }
            read.Enqueue(new Cached(lookup.Recipe, pixels));
        }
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

    private sealed record Lookup(IPortraitRecipe Recipe, string Path, byte[] Key, int Width, int Height, int Length);

    private sealed record Cached(IPortraitRecipe Recipe, byte[]? Pixels);

    private sealed record Finished(IPortraitRecipe Recipe, byte[]? Pixels, string? Failure, string? Unwritten);
}

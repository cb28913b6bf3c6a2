/*
 * Drives PortraitCache through cold starts, warm starts, unusable files and failing recipes. A
 * test adds recipes, which only queues them, then calls Pump until nothing is pending, and finally
 * looks at the textures and at how often each recipe was shot. A second cache on the same folder
 * plays the next start of the program. Each FakeRecipe fills its picture with a single byte value,
 * so the pixels tell which recipe, or which cached file, they came from.
 */
using Trapline.Desktop.Hosting;
using Trapline.Desktop.Rendering.Portraits;
using Trapline.Engine.Rendering;
using Trapline.Engine.Services;

namespace Trapline.Tests.Desktop.Portraits;

public sealed class PortraitCacheTests : IDisposable
{
    private const int Size = 4;

    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so no case
    /// finds another's cached files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("trapline-portraits-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void APortrait_IsDrawnBetweenFrames_ThenTheNextStartTakesItFromTheCacheBetweenItsFirstFrames()
    {
        var first = new FakeRecipe("trap-Axe", 7);
        var cache = new PortraitCache(folder, new DebugLog());
        cache.Add([first]);
        // Adding a recipe must not touch its texture; the picture arrives only through Pump.
        Assert.Equal(0, first.Target.Version);
        Assert.True(cache.IsDue(first.Target));

        PumpUntilDone(cache);
        Assert.False(cache.IsDue(first.Target));

        Assert.Equal(1, first.Shots);
        Assert.All(first.Target.Pixels, b => Assert.Equal(7, b));
        Assert.True(first.Target.Version > 0);

        // The fill differs from the first recipe's on purpose: pixels of 7 can only come from the
        // file, while 9 would mean the portrait was drawn again.
        var again = new FakeRecipe("trap-Axe", 9);
        var warm = new PortraitCache(folder, new DebugLog());
        warm.Add([again]);
        Assert.True(warm.IsDue(again.Target), "the texture keeps its pixels till the cached picture is in");
        PumpUntilDone(warm);
        Assert.Equal(0, again.Shots);
        Assert.False(warm.IsDue(again.Target));
        Assert.All(again.Target.Pixels, b => Assert.Equal(7, b));
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("stale")]
    [InlineData("short")]
    [InlineData("long")]
    public void ACachedFileThatCannotBeTrusted_IsDrawnAgainAndReplaced(string fault)
    {
        var cache = new PortraitCache(folder, new DebugLog());
        cache.Add([new FakeRecipe("skin-3", 5)]);
        PumpUntilDone(cache);
        string path = Path.Combine(folder, "skin-3" + PortraitFile.Extension);
        var bytes = File.ReadAllBytes(path);
        switch (fault)
        {
            // Flips every bit of one byte and leaves the length alone, so only a check of the
            // content can notice it. The "stale" case has no branch here: its file stays intact.
            case "damaged": bytes[^40] ^= 0xFF; break;
            case "short": bytes = bytes[..^1]; break;
            case "long": bytes = [.. bytes, 0]; break;
        }
        File.WriteAllBytes(path, bytes);

        // For "stale" the recipe asks for another version than the one the file was written with.
        // The fill of 6 in place of 5 shows that the new drawing is what reaches the texture.
        var recipe = new FakeRecipe("skin-3", 6, version: fault == "stale" ? "look 2" : "look 1");
        var next = new PortraitCache(folder, new DebugLog());
        next.Add([recipe]);
        PumpUntilDone(next);

        Assert.Equal(1, recipe.Shots);
        Assert.All(recipe.Target.Pixels, b => Assert.Equal(6, b));
        // A third start with the same name and version proves the file was replaced: nothing is
        // shot, and the pixels are 6 and not this recipe's 0.
        var fresh = new FakeRecipe("skin-3", 0, version: recipe.Version);
        var after = new PortraitCache(folder, new DebugLog());
        after.Add([fresh]);
        PumpUntilDone(after);
        Assert.Equal(0, fresh.Shots);
        Assert.All(fresh.Target.Pixels, b => Assert.Equal(6, b));
    }

    [Fact]
    public void BeforeFirstDrawing_RunsOnceJustBeforeTheFirstShot_AndNotOnAStartThatFindsEveryPictureCached()
    {
        var axe = new FakeRecipe("trap-Axe", 7);
        var fan = new FakeRecipe("trap-Fan", 8);
        var shotsSeen = new List<int>();
        // The callback notes how many shots had been taken when it ran. A list of exactly one zero
        // therefore proves both that it ran once and that it ran before any shot.
        var cold = new PortraitCache(folder, new DebugLog()) { BeforeFirstDrawing = () => shotsSeen.Add(axe.Shots + fan.Shots) };
        cold.Add([axe, fan]);
        PumpUntilDone(cold);
        Assert.Equal([0], shotsSeen);
        Assert.Equal(2, axe.Shots + fan.Shots);

        bool calledWarm = false;
        var warm = new PortraitCache(folder, new DebugLog()) { BeforeFirstDrawing = () => calledWarm = true };
        warm.Add([new FakeRecipe("trap-Axe", 0), new FakeRecipe("trap-Fan", 0)]);
        PumpUntilDone(warm);
        Assert.False(calledWarm);
    }

    [Fact]
    public void ARecipeThatFails_LeavesItsTextureAsItWas_AndTheOthersStillArrive()
    {
        var log = new DebugLog();
        var broken = new FakeRecipe("trap-Saw", 1, fails: true);
        var fine = new FakeRecipe("trap-Fan", 2);
        var cache = new PortraitCache(folder, log);
        cache.Add([broken, fine]);

        PumpUntilDone(cache);

        Assert.Equal(0, broken.Target.Version);
        Assert.All(broken.Target.Pixels, b => Assert.Equal(0, b));
        Assert.All(fine.Target.Pixels, b => Assert.Equal(2, b));
        // A failure must leave no file behind, or the next start would take it for a finished
        // portrait.
        Assert.False(File.Exists(Path.Combine(folder, "trap-Saw" + PortraitFile.Extension)));
    }

    [Theory]
    [InlineData("/xdg-cache", "/xdg-cache/trapline")]
    [InlineData("relative", "/home/p/.cache/trapline")]
    [InlineData(null, "/home/p/.cache/trapline")]
    public void TheCacheFolder_IsAnAbsoluteXdgCacheHome_ThenTheHomeDefault(string? xdg, string expected)
    {
        // A relative or missing XDG value falls back to ".cache" under the home folder.
        Assert.Equal(expected, CacheFolder.Resolve(xdg, "/home/p"));
    }

    // The portraits are drawn on a worker thread, which a busy machine (the whole suite in parallel) may hold up for
    // a while; the bound is on the clock, not on a count of pumps.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private static void PumpUntilDone(PortraitCache cache)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (cache.Pending > 0)
        {
            // Checked on every turn, so a portrait that never arrives fails the test instead of
            // hanging the suite.
            Assert.True(waited.Elapsed < Patience, $"the portraits had not arrived after {Patience.TotalSeconds} s");
            cache.Pump();
            // Gives the worker thread time to finish instead of spinning on Pump.
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Stands in for a real portrait: it needs no studio, and it counts its shots. Name and version
    /// are what the cache tests vary to hit or miss a file.
    /// </summary>
    private sealed class FakeRecipe(string name, byte fill, string version = "look 1", bool fails = false) : IPortraitRecipe
    {
        public string Name => name;

        public string Version => version;

        public Texture Target { get; } = new(name, Size, Size);

        public int Shots { get; private set; }

        public Func<byte[]>? Shoot(PortraitStudios studios, DebugLog log)
        {
            // Counted when the shot is requested, not when the returned function runs. A failing
            // recipe therefore still counts as shot and throws only when its pixels are asked for.
            Shots++;
            return () => fails ? throw new InvalidOperationException("no prop") : Enumerable.Repeat(fill, Size * Size * 4).ToArray();
        }
    }
}

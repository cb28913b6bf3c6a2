namespace Trapline.Desktop.Hosting;

/// <summary>Where content the game can make again is kept between runs: $XDG_CACHE_HOME/trapline, else ~/.cache/trapline.</summary>
internal static class CacheFolder
{
    /// <summary>The cache folder; a relative XDG_CACHE_HOME is ignored, as the XDG rules say.</summary>
    public static string Resolve(string? xdgCacheHome, string home) =>
        !string.IsNullOrWhiteSpace(xdgCacheHome) && Path.IsPathRooted(xdgCacheHome)
            ? Path.Combine(xdgCacheHome, DataFolder.ApplicationName)
            : Path.Combine(home, ".cache", DataFolder.ApplicationName);

    /// <summary>This user's cache folder, as the environment gives it.</summary>
    public static string ForThisUser() =>
        Resolve(Environment.GetEnvironmentVariable("XDG_CACHE_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}

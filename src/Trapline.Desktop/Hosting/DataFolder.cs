namespace Trapline.Desktop.Hosting;

/// <summary>Where progress and the log live: the folder given on the command line, else the XDG data folder.</summary>
internal static class DataFolder
{
    public const string ApplicationName = "trapline";

    /// <summary>
    /// The data folder for a run: <paramref name="requested"/> when given, else $XDG_DATA_HOME/trapline, else
    /// ~/.local/share/trapline. A relative XDG_DATA_HOME is ignored, as the XDG rules say.
    /// </summary>
    public static string Resolve(string? requested, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrWhiteSpace(requested)) return Path.GetFullPath(requested);
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, ApplicationName);
        return Path.Combine(home, ".local", "share", ApplicationName);
    }

    /// <summary>Creates the folder if needed; false and a reason when it cannot be made.</summary>
    public static bool TryCreate(string path, out string failure)
    {
        try
        {
            Directory.CreateDirectory(path);
            failure = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            failure = e.Message;
            return false;
        }
    }
}

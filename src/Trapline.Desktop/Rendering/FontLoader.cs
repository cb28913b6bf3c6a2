using System.Diagnostics;
using Raylib_cs;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// Finds a bold sans font on the machine (DejaVu Sans Bold by preference), rasterizes it large so it stays crisp
/// when scaled down (on a worker, see <see cref="Prepare"/>), and falls back to raylib's built-in font when nothing
/// loads.
/// </summary>
internal static class FontLoader
{
    /// <summary>Glyphs are rasterized at this size; texts are drawn scaled from it.</summary>
    public const int BaseSize = 96;

    private const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private static readonly TimeSpan FontConfigTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Finds and rasterizes the font on a worker; needs no window.</summary>
    public static Task<PreparedFont?> Prepare() => Task.Run(() =>
    {
        var codepoints = Codepoints();
        foreach (var path in Candidates())
            if (File.Exists(path) && PreparedFont.Rasterize(path, BaseSize, codepoints) is { } prepared) return prepared;
        return null;
    });

    /// <summary>On the main thread, with a window: the prepared font on the GPU, or raylib's own.</summary>
    public static DesktopFont Load(Task<PreparedFont?> prepared, DebugLog log)
    {
        PreparedFont? font;
        try
        {
            font = prepared.Result;
        }
        catch (AggregateException e)
        {
            log.Warning($"Font: rasterizing failed ({e.InnerException?.Message}); using raylib's built-in font");
            return new DesktopFont(Raylib.GetFontDefault(), owned: false);
        }
        if (font == null)
        {
            log.Warning("Font: no TrueType font could be loaded; using raylib's built-in font");
            return new DesktopFont(Raylib.GetFontDefault(), owned: false);
        }
        log.Info($"Font: {font.Path}");
        return new DesktopFont(font.Upload(), owned: true);
    }

    private static IEnumerable<string> Candidates()
    {
        if (AskFontConfig() is { } matched) yield return matched;
        yield return DejaVuBold;
        foreach (var root in new[] { "/usr/share/fonts", Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts") })
            foreach (var file in TrueTypeFilesUnder(root))
                yield return file;
    }

    private static string? AskFontConfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match", ["-f", "%{file}", "DejaVu Sans:bold"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(FontConfigTimeout))
            {
                process.Kill();
                return null;
            }
            var path = output.Result.Trim();
            return path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static IEnumerable<string> TrueTypeFilesUnder(string root)
    {
        if (!Directory.Exists(root)) return [];
        try
        {
            var files = Directory.GetFiles(root, "*.ttf", SearchOption.AllDirectories);
            // Bold faces first, then a fixed order, so the same machine always picks the same font.
            return files.OrderBy(f => Path.GetFileName(f).Contains("Bold", StringComparison.OrdinalIgnoreCase) ? 0 : 1)
                .ThenBy(f => f, StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>ASCII, Latin-1 and the few typographic marks game texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713]);
        return [.. list];
    }
}

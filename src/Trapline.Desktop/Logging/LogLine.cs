using System.Globalization;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Logging;

/// <summary>The one layout of a log line, shared by standard error and the log file so the two read alike.</summary>
internal static class LogLine
{
    public static string Format(DateTime localTime, LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{localTime:yyyy-MM-dd HH:mm:ss.fff} {Label(level)} {message}");

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };
}

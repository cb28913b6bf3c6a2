using System.Globalization;
using Trapline.Engine.UI;

namespace Trapline.Desktop.CommandLine;

/// <summary>
/// A press of the button whose node is named <see cref="ButtonName"/>, or of a key ("key:Escape"), due when the
/// run has lasted <see cref="Seconds"/>.
/// </summary>
internal readonly record struct ScheduledPress(string ButtonName, double Seconds)
{
    public const string Form = "NAME@SECONDS";
    public const string KeyPrefix = "key:";

    /// <summary>The key this press stands for, when it names one rather than a button.</summary>
    public Key? Key => ButtonName.StartsWith(KeyPrefix, StringComparison.Ordinal)
        && Enum.TryParse<Key>(ButtonName[KeyPrefix.Length..], ignoreCase: true, out var key) ? key : null;

    /// <summary>Reads "NAME@SECONDS"; the last '@' splits, so a node name may itself hold one.</summary>
    public static bool TryParse(string text, out ScheduledPress press, out string error)
    {
        press = default;
        int at = text.LastIndexOf('@');
        if (at < 0)
        {
            error = $"--press \"{text}\" is not of the form {Form} (for example MM_PlayBtn@1.5)";
            return false;
        }
        var name = text[..at];
        var time = text[(at + 1)..];
        if (string.IsNullOrWhiteSpace(name))
        {
            error = $"--press \"{text}\" names no button before the '@'";
            return false;
        }
        if (!double.TryParse(time, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) || !double.IsFinite(seconds))
        {
            error = $"--press \"{text}\": \"{time}\" is not a number of seconds";
            return false;
        }
        if (seconds < 0)
        {
            error = $"--press \"{text}\": the time must not be negative";
            return false;
        }
        press = new ScheduledPress(name, seconds);
        if (name.StartsWith(KeyPrefix, StringComparison.Ordinal) && press.Key == null)
        {
            error = $"--press \"{text}\": \"{name[KeyPrefix.Length..]}\" is not a key (one of {string.Join(", ", Enum.GetNames<Key>())})";
            press = default;
            return false;
        }
        error = "";
        return true;
    }

    public override string ToString() => $"{ButtonName}@{Seconds.ToString(CultureInfo.InvariantCulture)}";
}

using System.Globalization;

namespace Trapline.Desktop.CommandLine;

/// <summary>A press of the button whose node is named <see cref="ButtonName"/>, due when the game clock reaches <see cref="Seconds"/>.</summary>
internal readonly record struct ScheduledPress(string ButtonName, double Seconds)
{
    public const string Form = "NAME@SECONDS";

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
        error = "";
        return true;
    }

    public override string ToString() => $"{ButtonName}@{Seconds.ToString(CultureInfo.InvariantCulture)}";
}

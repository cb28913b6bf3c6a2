using System.Globalization;
using Trapline.Content.Levels;
using Trapline.Engine.Replays;
using Trapline.Services;

namespace Trapline.Desktop.Replays;

/// <summary>
/// The switches of a run that steer its play, as a record keeps them: whether it was offline, the share of ad loads
/// the house network fails, and a --levels-file's text (whole, so the record alone replays it). The ad identifiers
/// are left out: they steer nothing here and stay out of files a player may send on.
/// </summary>
internal sealed record RunSetup(LaunchOptions Launch, ServiceSettings Services, string? LevelsText = null)
{
    public const string Offline = "offline";
    public const string AdLoadFailureRate = "adLoadFailureRate";
    public const string Levels = "levels";

    public Dictionary<string, string> ToOptions()
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [Offline] = Launch.Offline ? "true" : "false",
            [AdLoadFailureRate] = Services.AdLoadFailureRate.ToString("R", CultureInfo.InvariantCulture),
        };
        if (LevelsText != null) options[Levels] = LevelsText;
        return options;
    }

    /// <summary>The set-up a record's header names; a value this build cannot read refuses the record.</summary>
    public static RunSetup From(RunHeader header, bool showFrameTime)
    {
        bool offline = false;
        double failureRate = 0d;
        string? levelsText = null;
        LevelCatalogue? levels = null;
        foreach (var (name, value) in header.Options)
        {
            switch (name)
            {
                case Offline when value is "true" or "false":
                    offline = value == "true";
                    break;
                case AdLoadFailureRate when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out failureRate)
                    && failureRate is >= 0d and <= 1d:
                    break;
                case Offline or AdLoadFailureRate:
                    throw new RunRecordException(1, $"the option \"{name}\" has a value this build cannot read (\"{value}\")");
                case Levels:
                    levels = ReadLevels(value);
                    levelsText = value;
                    break;
                default:
                    throw new RunRecordException(1, $"the option \"{name}\" is unknown to this build");
            }
        }
        return new RunSetup(
            new LaunchOptions { Offline = offline, ShowFrameTime = showFrameTime, Levels = levels },
            ServiceSettings.Defaults with { AdLoadFailureRate = failureRate },
            levelsText);
    }

    private static LevelCatalogue ReadLevels(string text)
    {
        try
        {
            return LevelCatalogue.Parse(text);
        }
        catch (InvalidDataException e)
        {
            throw new RunRecordException(1, $"the recorded levels cannot be read ({e.Message})");
        }
    }
}

namespace Trapline.Engine.Replays;

/// <summary>
/// The record file's words: JSON lines, one entry a line. The header comes first, the end line last; between them
/// the presses and holds in the order they happened, and the frame steps as runs of equal steps.
/// <code>
/// {"trapline":"run","format":1,"version":"1.0.0+…","seed":7,"progress":{"LvlNo":3},"options":{"offline":"false"}}
/// {"press":"button","frame":12,"name":"MM_PlayBtn"}
/// {"press":"key","frame":40,"key":"Space"}
/// {"press":"point","frame":55,"x":12.5,"y":-40.25}
/// {"press":"move","frame":60}
/// {"hold":"window focus","frame":70,"held":true}
/// {"steps":[[0.016666668,240],[0.0171,1]]}
/// {"end":"run","frames":241,"digest":"…"}
/// </code>
/// </summary>
internal static class RunRecordFormat
{
    public const int Version = 1;

    public const string Magic = "trapline";
    public const string MagicValue = "run";
    public const string FormatField = "format";
    public const string VersionField = "version";
    public const string SeedField = "seed";
    public const string ProgressField = "progress";
    public const string OptionsField = "options";

    public const string Press = "press";
    public const string PressButton = "button";
    public const string PressKey = "key";
    public const string PressPoint = "point";
    public const string PressMove = "move";
    public const string Frame = "frame";
    public const string Name = "name";
    public const string KeyField = "key";
    public const string X = "x";
    public const string Y = "y";

    public const string Hold = "hold";
    public const string Held = "held";

    public const string Steps = "steps";

    /// <summary>Runs per steps line, so that no line grows without bound.</summary>
    public const int RunsPerLine = 64;

    public const string End = "end";
    public const string EndValue = "run";
    public const string Frames = "frames";
    public const string Digest = "digest";

    /// <summary>The longest step a record may hold: more would be a damaged file, not a frame.</summary>
    public const float LongestStep = 1f;
}

using Trapline.Engine.Services;

namespace Trapline.Desktop.Windowing;

/// <summary>"write-icon FILE": paints the game's icon and writes it as a PNG (the Linux build folder's launcher icon).</summary>
internal static class IconCommand
{
    public const string Name = "write-icon";

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count != 1)
        {
            Console.Error.WriteLine($"trapline {Name}: give the PNG file to write, for example: trapline {Name} trapline.png");
            return 2;
        }
        var log = new DebugLog();
        log.AddSink(new Logging.StandardErrorLogSink());
        return WindowIcon.WritePng(Path.GetFullPath(args[0]), log) ? 0 : 1;
    }
}

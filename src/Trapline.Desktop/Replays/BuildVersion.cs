using System.Reflection;

namespace Trapline.Desktop.Replays;

/// <summary>The build a record was made by: the game's version with the commit it was built from.</summary>
internal static class BuildVersion
{
    public static string Text { get; } =
        typeof(TraplineGame).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}

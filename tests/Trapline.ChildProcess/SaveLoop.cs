using System.Globalization;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Progress;

namespace Trapline.ChildProcess;

/// <summary>
/// Saves progress in a loop until it is killed: "Diamonds" goes up by one per save, and each value is printed once
/// its save has returned, so whoever kills the loop knows the last value that must have survived.
/// </summary>
internal static class SaveLoop
{
    public static int Run(string folder)
    {
        var store = FileSettingsStore.Open(Path.Combine(folder, "progress.json"), new DebugLog(), ProgressKeys.FileRules);
        foreach (var (key, value) in ProgressKeys.Defaults)
            if (!store.HasKey(key)) store.SetInt(key, value);
        var output = Console.Out;
        for (int next = store.GetInt(ProgressKeys.Diamonds) + 1; ; next++)
        {
            store.SetInt(ProgressKeys.Diamonds, next);
            store.Flush();
            if (store.SavesFailing) return 1;
            output.WriteLine(next.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
    }
}

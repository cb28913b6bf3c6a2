using Trapline.Engine.Storage;

namespace Trapline.ChildProcess;

/// <summary>Takes a data folder's lock as a game would, says "held" or "refused", and keeps it until standard input closes.</summary>
internal static class HoldLock
{
    public static int Run(string folder)
    {
        using var held = DataFolderLock.TryAcquire(folder, out bool elsewhere, out _);
        Console.Out.WriteLine(held != null ? "held" : elsewhere ? "refused" : "unusable");
        Console.Out.Flush();
        Console.In.ReadToEnd();
        return 0;
    }
}

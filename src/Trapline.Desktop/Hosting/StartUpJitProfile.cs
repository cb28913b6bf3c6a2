using System.Runtime;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// Keeps the list of methods a run compiled as it started in the cache folder, so that the next run compiles them
/// on spare cores ahead of the main thread, which otherwise meets and compiles each one in turn (a third of the time
/// to the first frame, in a build that is not precompiled). The runtime checks the list and skips one it cannot use;
/// a cache folder that cannot be made only costs the head start.
/// </summary>
internal static class StartUpJitProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string cacheFolder)
    {
        try
        {
            Directory.CreateDirectory(cacheFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(cacheFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}

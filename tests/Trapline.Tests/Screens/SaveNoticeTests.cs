/*
 * Runs a booted game on a settings store whose disk can be made full, and follows the save-failing
 * notice from shown to hidden. The store keeps its file in a temporary folder, which is disposed
 * of after the test. The disk gets room again midway, and a second store opened on the same path
 * then shows what reached the file.
 */
using Trapline.ChildProcess.Probes;
using Trapline.Content.Screens;
using Trapline.Engine;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Progress;
using Trapline.Tests.Engine.Storage;

namespace Trapline.Tests.Screens;

public sealed class SaveNoticeTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void WhileSavesFail_ANoticeSaysSo_AndOnceTheDiskHasRoomItGoesAndNothingIsLost()
    {
        var disk = new FaultyFileSystem { Full = true };
        var store = FileSettingsStore.Open(folder.ProgressPath, new DebugLog(), ProgressKeys.FileRules, disk);
        var host = TraplineGame.Create(store, new SeededRandom(1), new DebugLog());
        host.Boot();
        var runner = new HeadlessRunner(host);
        runner.Frames(2);
        var notice = FindAnywhere(host, StatusNoticesBuilder.SaveFailingName);
        Assert.True(notice.ActiveSelf);

        store.SetInt(ProgressKeys.Diamonds, 1234);
        runner.Seconds(5f);
        Assert.True(notice.ActiveSelf);

        disk.Full = false;
        runner.Seconds(35f);
        Assert.False(notice.ActiveSelf);
        // Opened without the faulty disk, so 1234 has to come from the file and not from the first
        // store's memory.
        Assert.Equal(1234, FileSettingsStore.Open(folder.ProgressPath, new DebugLog(), ProgressKeys.FileRules).GetInt(ProgressKeys.Diamonds));
    }

    private static Trapline.Engine.SceneGraph.SceneObject FindAnywhere(GameHost host, string name)
    {
        var scene = host.Scenes.Persistent;
        for (int i = 0; i < scene.RootCount; i++)
            if (scene.GetRoot(i).FindDescendant(name) is { } found) return found;
        throw new Xunit.Sdk.XunitException($"no node named \"{name}\"");
    }
}

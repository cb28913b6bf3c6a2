/*
 * Proves that a run cut short by an exception can be saved and replayed to the same exception. One
 * game is stepped through a RunRecorder until its fuse throws, LiveRecording writes the record to
 * a temporary folder, and a RunPlayer drives a second game from the loaded file. Both games come
 * from the same builder with the same seed, so the record's input and steps alone decide when the
 * replay fails.
 */
using Trapline.Desktop.Replays;
using Trapline.Engine;
using Trapline.Engine.Replays;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Engine.UI;

namespace Trapline.Tests.Desktop.Replays;

public sealed class ErrorReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("trapline-error-replay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A game whose "Arm" button sets a fuse that blows half a second of game time later.</summary>
    private static GameHost Game()
    {
        var host = new GameHost(new MemorySettingsStore(), new SeededRandom(3), new DebugLog());
        host.Scenes.Register(0, "Fuse", scene =>
        {
            var fuse = scene.CreateRoot("Fuse").AddComponent(new Fuse());
            // The press stores the game clock, not a frame number, so the blow moment depends on
            // the recorded step lengths.
            scene.CreateRoot("Arm").AddComponent(new Button { OnClick = () => fuse.ArmedAt = fuse.Time.Time });
        });
        host.Boot();
        return host;
    }

    [Fact]
    public void ARunThatStopsOnAnError_LeavesAReplayBesideTheLog_ThatStopsOnTheSameFrame()
    {
        var host = Game();
        var header = new RunHeader(BuildVersion.Text, 3, new Dictionary<string, int>(), new Dictionary<string, string>());
        using var recorder = new RunRecorder(host, header);
        var recording = new LiveRecording(recorder, recordPath: null, folder, new DebugLog());
        host.Input.QueueNamedPress("Arm");
        var failure = Assert.Throws<InvalidOperationException>(() =>
        {
            // The steps average about 18 ms, so the fuse blows after roughly 28 frames; 600 only
            // bounds the loop if nothing throws.
            for (int i = 0; i < 600; i++) recorder.Step(i % 2 == 0 ? 1f / 60f : 1f / 50f);
        });

        string? file = recording.SaveAfterError(new DateTime(2026, 12, 24, 1, 2, 3, DateTimeKind.Utc));

        Assert.Equal(Path.Combine(folder, "trapline-error-20261224-010203.jsonl"), file);
        var record = RunRecordReader.Load(file!);
        Assert.Null(record.Digest);
        Assert.Equal(QueuedInput.Named("Arm"), Assert.Single(record.Inputs).Input);
        var replayed = Game();
        var player = new RunPlayer(replayed, record);
        var again = Assert.Throws<InvalidOperationException>(() =>
        {
            while (!player.Done) player.StepNext();
        });
        Assert.Equal(failure.Message, again.Message);
        // The record counts the frame that threw, while the player still stands on its zero-based
        // index: 28 recorded frames mean the player stops at 27.
        Assert.Equal(record.Frames - 1, player.Frame);
    }

    private sealed class Fuse : Component
    {
        public double? ArmedAt { get; set; }

        protected override void OnFrame()
        {
            if (ArmedAt is { } armed && Time.Time - armed >= 0.5)
                throw new InvalidOperationException($"the fuse blew at {Time.Time:0.000} s");
        }
    }
}

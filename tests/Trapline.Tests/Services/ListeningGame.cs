using Trapline.Engine.Audio;
using Trapline.Tests.Support;

namespace Trapline.Tests.Services;

/// <summary>The real game with a recording audio output, so tests hear what it plays; it has run its first frame.</summary>
internal static class ListeningGame
{
    public static (TestGame Game, RecordingAudioOutput Output) Start(IReadOnlyDictionary<string, int>? stored = null, int frames = 1)
    {
        var game = new TestGame(stored);
        var output = new RecordingAudioOutput();
        // Before the first frame, which is when the boot's voices start.
        game.Host.Services.Add<IAudioOutput>(output);
        game.Frames(frames);
        return (game, output);
    }
}

namespace Trapline.Engine.Audio;

/// <summary>One voice a <see cref="RecordingAudioOutput"/> was asked to start, with its latest volume.</summary>
public sealed record RecordedVoice(int Id, string ClipName, float StartVolume, bool Loop)
{
    public float Volume { get; internal set; } = StartVolume;

    /// <summary>Stopped by the game.</summary>
    public bool Stopped { get; internal set; }

    /// <summary>Played to its end.</summary>
    public bool Finished { get; internal set; }
}

namespace Trapline.Engine.Audio;

/// <summary>
/// An output for tests: it plays nothing and keeps every voice it was asked to start. Voices play until stopped or
/// until <see cref="Finish"/> says a one-shot has reached its end.
/// </summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<RecordedVoice> voices = [];

    public IReadOnlyList<RecordedVoice> Voices => voices;

    public int Start(AudioClip clip, float volume, bool loop)
    {
        var voice = new RecordedVoice(voices.Count + 1, clip.Name, volume, loop);
        voices.Add(voice);
        return voice.Id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (Find(voice) is { } v && IsPlaying(voice)) v.Volume = volume;
    }

    public void Stop(int voice)
    {
        if (Find(voice) is { } v) v.Stopped = true;
    }

    public bool IsPlaying(int voice) => Find(voice) is { Stopped: false, Finished: false };

    /// <summary>Ends a voice as if its clip had played out.</summary>
    public void Finish(int voice)
    {
        if (Find(voice) is { } v) v.Finished = true;
    }

    /// <summary>True while the game has muted the output.</summary>
    public bool Muted { get; private set; }

    public void SetMuted(bool muted) => Muted = muted;

    public void Update() { }

    private RecordedVoice? Find(int voice) => voice >= 1 && voice <= voices.Count ? voices[voice - 1] : null;
}

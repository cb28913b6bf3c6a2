using Raylib_cs;
using Trapline.Engine;
using Trapline.Engine.Audio;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Audio;

/// <summary>
/// The sound card, through raylib. One-shots play from a pool of sounds per clip, each clip loaded on its first
/// play; looping clips stream. Without a device the game runs silent: one log line, and every call does nothing.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    public const string UnavailableLine = "Audio device unavailable: the game runs silent";

    private readonly Dictionary<AudioClip, SoundPool> pools = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, IRaylibVoice> voices = [];
    private readonly List<LoopingStream> loops = [];
    private readonly bool ready;
    private int lastVoice;
    private long starts;
    private bool muted;

    private RaylibAudioOutput(bool ready) => this.ready = ready;

    /// <summary>Opens the audio device and gives it to <paramref name="host"/> as its output; dispose it at exit.</summary>
    public static RaylibAudioOutput Install(GameHost host, DebugLog log)
    {
        Raylib.SetAudioStreamBufferSizeDefault(LoopingStream.BufferFrames);
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready) log.Warning(UnavailableLine);
        var output = new RaylibAudioOutput(ready);
        host.Services.Add<IAudioOutput>(output);
        return output;
    }

    public int Start(AudioClip clip, float volume, bool loop)
    {
        if (!ready || clip.Samples.Length == 0) return 0;
        int id = ++lastVoice;
        if (loop)
        {
            var stream = new LoopingStream(id, clip, volume);
            loops.Add(stream);
            voices[id] = stream;
            return id;
        }

        if (!pools.TryGetValue(clip, out var pool)) pools[clip] = pool = SoundPool.Load(clip);
        var copy = pool.Claim();
        // A reused copy no longer answers for the voice that had it.
        if (copy.Owner != 0) voices.Remove(copy.Owner);
        copy.Play(id, volume, ++starts);
        voices[id] = copy;
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (Find(voice) is { } v) v.SetVolume(volume);
    }

    public void Stop(int voice)
    {
        if (Find(voice) is not { } v) return;
        v.Stop();
        voices.Remove(voice);
        if (v is LoopingStream stream) loops.Remove(stream);
    }

    public bool IsPlaying(int voice) => Find(voice)?.IsPlaying == true;

    public void SetMuted(bool mute)
    {
        if (!ready || mute == muted) return;
        muted = mute;
        Raylib.SetMasterVolume(mute ? 0f : 1f);
    }

    public void Update()
    {
        foreach (var stream in loops) stream.Refill();
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var stream in loops) stream.Stop();
        loops.Clear();
        foreach (var pool in pools.Values) pool.Unload();
        pools.Clear();
        voices.Clear();
        Raylib.CloseAudioDevice();
    }

    private IRaylibVoice? Find(int voice) =>
        ready && voices.TryGetValue(voice, out var v) && v.Owner == voice ? v : null;
}

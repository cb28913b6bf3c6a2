using Raylib_cs;
using Trapline.Engine.Audio;

namespace Trapline.Desktop.Audio;

/// <summary>
/// A clip played round and round through an audio stream: each refill continues where the last one stopped,
/// wrapping to the clip's start, so the loop has no gap. Refilled once a frame; a buffer holds
/// <see cref="BufferFrames"/> frames (about 0.19 s), enough to ride out a slow frame.
/// </summary>
internal sealed unsafe class LoopingStream : IRaylibVoice
{
    public const int BufferFrames = 8192;

    // The stream has two buffers; more refills than that in one go would mean a device that never waits.
    private const int MaxRefillsPerUpdate = 2;

    private readonly AudioStream stream;
    private readonly float[] samples;
    private readonly float[] chunk;
    private readonly int channels;
    private int position;
    private bool stopped;

    public LoopingStream(int owner, AudioClip clip, float volume)
    {
        Owner = owner;
        samples = clip.Samples;
        channels = clip.Channels;
        chunk = new float[BufferFrames * channels];
        stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, (uint)channels);
        Refill();
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.PlayAudioStream(stream);
    }

    public int Owner { get; }

    public bool IsPlaying => !stopped;

    public void SetVolume(float volume)
    {
        if (!stopped) Raylib.SetAudioStreamVolume(stream, volume);
    }

    /// <summary>Tops up every buffer the device has finished with.</summary>
    public void Refill()
    {
        if (stopped || samples.Length == 0) return;
        for (int refill = 0; refill < MaxRefillsPerUpdate && Raylib.IsAudioStreamProcessed(stream); refill++)
        {
            for (int i = 0; i < chunk.Length; i++)
            {
                chunk[i] = samples[position];
                if (++position == samples.Length) position = 0;
            }
            fixed (float* data = chunk) Raylib.UpdateAudioStream(stream, data, chunk.Length / channels);
        }
    }

    public void Stop()
    {
        if (stopped) return;
        stopped = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}

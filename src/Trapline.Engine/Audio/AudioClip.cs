namespace Trapline.Engine.Audio;

/// <summary>A sound as PCM samples: mono or interleaved stereo floats from -1 to 1.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
{
    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public int Channels { get; } = channels;

    public float LengthSeconds => Samples.Length / (float)(SampleRate * Channels);
}

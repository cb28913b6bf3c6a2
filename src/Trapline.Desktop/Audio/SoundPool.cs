using Raylib_cs;
using Trapline.Engine.Audio;

namespace Trapline.Desktop.Audio;

/// <summary>
/// A clip loaded once as a sound, with aliases that share its samples so the same effect can overlap itself (a
/// burst of kill chimes, a machine gun). Past <see cref="MaxCopies"/> the oldest copy is restarted.
/// </summary>
internal sealed unsafe class SoundPool
{
    private const int MaxCopies = 8;

    private readonly List<PooledSound> copies = [];

    private SoundPool(Sound sound) => copies.Add(new PooledSound(sound, isAlias: false));

    public static SoundPool Load(AudioClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                // In frames per channel, despite the name.
                SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            // The samples are copied into the sound, so the pin can end here.
            return new SoundPool(Raylib.LoadSoundFromWave(wave));
        }
    }

    /// <summary>A copy that is free to play: an idle one, a new alias, or else the one that started longest ago.</summary>
    public PooledSound Claim()
    {
        foreach (var copy in copies)
            if (!copy.IsPlaying) return copy;
        if (copies.Count < MaxCopies)
        {
            var alias = new PooledSound(Raylib.LoadSoundAlias(copies[0].Sound), isAlias: true);
            copies.Add(alias);
            return alias;
        }
        var oldest = copies[0];
        foreach (var copy in copies)
            if (copy.StartedAt < oldest.StartedAt) oldest = copy;
        return oldest;
    }

    public void Unload()
    {
        // Aliases first: they borrow the first copy's samples.
        for (int i = copies.Count - 1; i >= 0; i--) copies[i].Unload();
        copies.Clear();
    }
}

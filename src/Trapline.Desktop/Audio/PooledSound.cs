using Raylib_cs;

namespace Trapline.Desktop.Audio;

/// <summary>One playable copy of a clip's sound (the sound itself or an alias sharing its samples).</summary>
internal sealed class PooledSound(Sound sound, bool isAlias) : IRaylibVoice
{
    public Sound Sound { get; } = sound;

    public bool IsAlias { get; } = isAlias;

    public int Owner { get; private set; }

    /// <summary>When this copy last started, to pick the oldest when every copy is busy.</summary>
    public long StartedAt { get; private set; }

    public bool IsPlaying => Raylib.IsSoundPlaying(Sound);

    public void Play(int owner, float volume, long order)
    {
        Owner = owner;
        StartedAt = order;
        Raylib.StopSound(Sound);
        Raylib.SetSoundVolume(Sound, volume);
        Raylib.PlaySound(Sound);
    }

    public void SetVolume(float volume) => Raylib.SetSoundVolume(Sound, volume);

    public void Stop() => Raylib.StopSound(Sound);

    public void Unload()
    {
        Raylib.StopSound(Sound);
        if (IsAlias) Raylib.UnloadSoundAlias(Sound);
        else Raylib.UnloadSound(Sound);
    }
}

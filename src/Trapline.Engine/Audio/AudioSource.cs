using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Audio;

/// <summary>
/// Plays its clip when its node becomes active (with <see cref="PlayOnActivate"/>), at <see cref="Volume"/>, looping
/// or once; stops when the node is deactivated or removed. Voices start at the end of the frame, so a volume set in
/// the same frame as the activation is the one the voice starts with.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1; a change reaches a playing voice at the end of the frame.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            float clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == volume) return;
            volume = clamped;
            Audio?.VolumeChanged(this);
        }
    }

    public bool Loop { get; set; }

    public bool PlayOnActivate { get; set; } = true;

    /// <summary>True from a play request until the voice has ended or was stopped.</summary>
    public bool IsPlaying => PendingStart || (Voice != 0 && Audio?.IsVoicePlaying(Voice) == true);

    // Runtime state that belongs to one live source; a clone starts without it (see OnCloned).
    internal AudioSystem? Audio { get; private set; }

    internal int Voice { get; set; }

    internal bool PendingStart { get; set; }

    internal bool VolumeQueued { get; set; }

    /// <summary>Starts the clip from its beginning (a voice already playing stops first).</summary>
    public void Play()
    {
        if (!Node.IsLive) return;
        Audio ??= Host.Services.Find<AudioSystem>();
        Audio?.RequestPlay(this);
    }

    public void Stop() => Audio?.RequestStop(this);

    protected override void OnActivated()
    {
        if (PlayOnActivate) Play();
    }

    protected override void OnDeactivated() => Stop();

    protected override void OnRemoved() => Stop();

    protected override void OnCloned(Component source)
    {
        Audio = null;
        Voice = 0;
        PendingStart = false;
        VolumeQueued = false;
    }
}

namespace Trapline.Engine.Audio;

/// <summary>
/// Turns the sources' requests into calls on the host's <see cref="IAudioOutput"/>. Starts and volume changes wait
/// for the end of the frame, after movement, so a voice starts with the volume its frame ended with; stops go out
/// at once, since removals and scene unloads come after that point. Without an output the game is silent and the
/// requests are dropped. The lists are reused, so a frame allocates nothing.
/// </summary>
public sealed class AudioSystem : IFrameService
{
    private readonly ServiceRegistry services;
    private readonly List<AudioSource> starts = [];
    private readonly List<AudioSource> volumeChanges = [];
    private readonly List<AudioSource> playing = [];

    private bool muted;

    private AudioSystem(ServiceRegistry services) => this.services = services;

    /// <summary>Adds the audio system to <paramref name="host"/>'s frame and services; the output may be given later.</summary>
    public static AudioSystem Install(GameHost host)
    {
        var system = new AudioSystem(host.Services);
        // A paused game is a silent one; voices go on underneath, so nothing has to be restarted on resume.
        host.Pause.Changed += paused => system.muted = paused;
        host.AddFrameService(system);
        host.Services.Add(system);
        return system;
    }

    /// <summary>Voices this system has started that have not ended yet.</summary>
    public int PlayingCount => playing.Count;

    private IAudioOutput? Output => services.Find<IAudioOutput>();

    internal void RequestPlay(AudioSource source)
    {
        RetireVoice(source);
        if (source.PendingStart) return;
        source.PendingStart = true;
        starts.Add(source);
    }

    internal void RequestStop(AudioSource source)
    {
        // A source still in the start list is skipped there once its flag is down.
        source.PendingStart = false;
        RetireVoice(source);
    }

    internal void VolumeChanged(AudioSource source)
    {
        if (source.Voice == 0 || source.VolumeQueued) return;
        source.VolumeQueued = true;
        volumeChanges.Add(source);
    }

    internal bool IsVoicePlaying(int voice) => Output?.IsPlaying(voice) == true;

    public void PhysicsStep(float fixedDelta) { }

    public void AfterFrame()
    {
        var output = Output;
        output?.SetMuted(muted);
        foreach (var source in starts)
        {
            if (!source.PendingStart) continue;
            source.PendingStart = false;
            if (output == null || source.Clip == null || !source.Node.IsLive) continue;
            source.Voice = output.Start(source.Clip, source.Volume, source.Loop);
            if (source.Voice != 0) playing.Add(source);
        }
        starts.Clear();

        foreach (var source in volumeChanges)
        {
            source.VolumeQueued = false;
            if (output != null && source.Voice != 0) output.SetVolume(source.Voice, source.Volume);
        }
        volumeChanges.Clear();

        // Forget one-shots that have played out, and sources whose voice was stopped.
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var source = playing[i];
            if (source.Voice != 0 && (source.Loop || output?.IsPlaying(source.Voice) == true)) continue;
            source.Voice = 0;
            playing.RemoveAt(i);
        }

        output?.Update();
    }

    private void RetireVoice(AudioSource source)
    {
        if (source.Voice == 0) return;
        Output?.Stop(source.Voice);
        source.Voice = 0;
    }
}

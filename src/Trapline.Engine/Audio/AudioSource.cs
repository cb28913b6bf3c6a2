using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Audio;

/// <summary>Plays its clip when its node becomes active, at <see cref="Volume"/>, looping or once.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnActivate { get; set; } = true;
}

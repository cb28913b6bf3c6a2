using Trapline.Engine.Audio;
using Trapline.Engine.SceneGraph;

namespace Trapline.Content.Sounds;

/// <summary>The background music: a looping source at volume 1 that starts with its node.</summary>
public static class MusicBuilder
{
    public const string NodeName = "BgSound";

    /// <summary>Adds the music under <paramref name="parent"/>, which must survive scene loads or the music stops at the first.</summary>
    public static AudioSource Build(SceneObject parent, SoundLibrary sounds)
    {
        var source = new SceneObject(NodeName, parent).AddComponent<AudioSource>();
        source.Clip = sounds.Music;
        source.Loop = true;
        source.Volume = 1f;
        return source;
    }
}

using Trapline.Engine.Audio;

namespace Trapline.Content.Sounds;

/// <summary>
/// Every clip the game plays, synthesized once. The clips are read-only data, so one library serves every game
/// in the process (tests boot many); the recipes run in parallel.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly Lazy<SoundLibrary> SharedLibrary = new(Synthesize, LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Dictionary<string, AudioClip> byName;

    private SoundLibrary(AudioClip[] effects, AudioClip music)
    {
        Effects = effects;
        Music = music;
        byName = effects.ToDictionary(c => c.Name, StringComparer.Ordinal);
    }

    public static SoundLibrary Shared => SharedLibrary.Value;

    /// <summary>The effects in the order of <see cref="SoundRecipes.Effects"/>.</summary>
    public IReadOnlyList<AudioClip> Effects { get; }

    public AudioClip Music { get; }

    public AudioClip this[string name] => byName[name];

    public static SoundLibrary Synthesize()
    {
        var recipes = SoundRecipes.Effects;
        var effects = new AudioClip[recipes.Count];
        AudioClip? music = null;
        // The music is the longest job, so it goes first.
        Parallel.For(-1, recipes.Count, i =>
        {
            if (i < 0) music = MusicRecipe.Make();
            else effects[i] = recipes[i].Make().Finish(recipes[i].Name);
        });
        return new SoundLibrary(effects, music!);
    }
}

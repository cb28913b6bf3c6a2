using System.Collections.Concurrent;
using Trapline.Content.Sounds.Synth;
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
        var musicParts = new Track[MusicRecipe.PartCount];
        var jobs = new List<Action>();
        // The music's parts are the longest jobs, so they go first; each worker takes one job at a time.
        for (int i = 0; i < musicParts.Length; i++)
        {
            int part = i;
            jobs.Add(() => musicParts[part] = MusicRecipe.RenderPart(part));
        }
        for (int i = 0; i < recipes.Count; i++)
        {
            var recipe = recipes[i];
            int slot = i;
            jobs.Add(() => effects[slot] = recipe.Make().Finish(recipe.Name));
        }
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), job => job());
        return new SoundLibrary(effects, MusicRecipe.Assemble(musicParts));
    }
}

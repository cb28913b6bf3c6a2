using Trapline.Engine.Audio;
using Trapline.Engine.SceneGraph;
using Trapline.Services;

namespace Trapline.Content.Sounds;

/// <summary>
/// Puts the sound manager in the start-up scene with its 26 templates. The templates belong to no scene, so they
/// never play by themselves; the manager's node survives scene loads (it marks itself when created).
/// </summary>
public static class SoundManagerBuilder
{
    public const string NodeName = "SoundManager";
    public const string KillChimeTemplateName = "Dia";

    public static SoundManager Build(Scene scene, SoundLibrary sounds)
    {
        var manager = scene.CreateRoot(NodeName).AddComponent<SoundManager>();
        // Each recipe fills the template field of its name, so the recipes are the one list of sounds.
        foreach (var recipe in SoundRecipes.Effects)
        {
            var field = typeof(SoundManager).GetField(recipe.Name)
                ?? throw new InvalidOperationException($"the sound recipe \"{recipe.Name}\" has no SoundManager field of that name");
            field.SetValue(manager, Template(sounds, recipe));
        }
        var unfilled = typeof(SoundManager).GetFields().Where(f => f.FieldType == typeof(SceneObject) && f.GetValue(manager) == null).Select(f => f.Name).ToList();
        if (unfilled.Count > 0) throw new InvalidOperationException("SoundManager fields without a sound recipe: " + string.Join(", ", unfilled));
        return manager;
    }

    /// <summary>A detached template node named after its field with a capital ("dia" gives "Dia").</summary>
    private static SceneObject Template(SoundLibrary sounds, SoundRecipe recipe)
    {
        string name = recipe.Name;
        var node = new SceneObject(char.ToUpperInvariant(name[0]) + name[1..]);
        var source = node.AddComponent<AudioSource>();
        source.Clip = sounds[name];
        source.Volume = recipe.Volume;
        return node;
    }
}

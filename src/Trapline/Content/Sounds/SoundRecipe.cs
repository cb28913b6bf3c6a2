using Trapline.Content.Sounds.Synth;

namespace Trapline.Content.Sounds;

/// <summary>How one sound effect is made, and the volume its template plays at.</summary>
public sealed record SoundRecipe(string Name, Func<Track> Make, float Volume = 1f);

using System.Reflection;

namespace Trapline.Content.Levels;

/// <summary>The prepared levels, in order: entry i is the level for "LvlNo" = i.</summary>
public sealed class LevelCatalogue
{
    public const string ResourceName = "Trapline.Content.Levels.levels.json";

    // The game's own file never changes while it runs, so every game in a process shares one reading of it.
    private static readonly Lazy<LevelCatalogue> SharedPrepared = new(() => Parse(ReadResource()));

    private LevelCatalogue(IReadOnlyList<LevelDefinition> levels) => Levels = levels;

    /// <summary>The catalogue built into the game.</summary>
    public static LevelCatalogue Prepared => SharedPrepared.Value;

    public IReadOnlyList<LevelDefinition> Levels { get; }

    public int Count => Levels.Count;

    /// <summary>Reads a catalogue; a broken one is refused with an <see cref="InvalidDataException"/> naming the level and the field.</summary>
    public static LevelCatalogue Parse(string json) => new(LevelCatalogueReader.Read(json));

    /// <summary>A catalogue made in code, checked by the same rules as the file.</summary>
    public static LevelCatalogue From(IReadOnlyList<LevelDefinition> levels)
    {
        LevelCatalogueReader.Check(levels);
        return new LevelCatalogue(levels);
    }

    private static string ReadResource()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidDataException($"the game was built without its level file \"{ResourceName}\"");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

using System.Reflection;
using Trapline.Content.Levels;
using Trapline.Content.Sounds;
using Trapline.Engine.SceneGraph;
using Trapline.Screens;
using Trapline.Services;

namespace Trapline.Traps;

/// <summary>
/// What each trap record still lacks before its kind is whole: its prop, motion, icon, sounds, parts, the screens
/// manager's sprite field for it, and a prepared level that uses it. The game runs without them and logs them at
/// start-up; the catalogue's test fails on them. A kind that unlocks after the last prepared level cannot be used by
/// one yet, so lacking only that is told apart (<see cref="TrapProblem.AwaitsLevels"/>).
/// </summary>
public static class TrapCatalogueCheck
{
    /// <summary>How the missing level is named, so a reader can tell it from the other pieces.</summary>
    public const string LevelPiece = "a level that uses it";

    private static readonly Lazy<IReadOnlyList<TrapProblem>> SharedProblems = new(() => [.. Find(TrapCatalogue.All, LevelCatalogue.Prepared)]);

    /// <summary>The problems of the game's own catalogue against its prepared levels, found once per process.</summary>
    public static IReadOnlyList<TrapProblem> Problems => SharedProblems.Value;

    /// <summary>One problem per kind that lacks something, naming every missing piece; then any fault of the table itself.</summary>
    public static IEnumerable<TrapProblem> Find(IReadOnlyList<TrapRecord> records, LevelCatalogue levels)
    {
        var used = levels.Levels.SelectMany(level => level.Stretches).ToHashSet(StringComparer.Ordinal);
        foreach (var record in records)
        {
            var missing = Missing(record, used).ToList();
            if (missing.Count == 0) continue;
            bool awaitsLevels = record.UnlockLevel > levels.Count && missing.TrueForAll(piece => piece.StartsWith(LevelPiece, StringComparison.Ordinal));
            yield return new TrapProblem(record, $"trap \"{record.Name}\" lacks: {string.Join("; ", missing)}", missing, awaitsLevels);
        }
        foreach (var name in records.GroupBy(r => r.Name, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key))
            yield return new TrapProblem(null, $"trap \"{name}\" is listed more than once", []);
        for (int i = 1; i < records.Count; i++)
            if (records[i].UnlockLevel <= records[i - 1].UnlockLevel)
                yield return new TrapProblem(null, $"trap \"{records[i].Name}\" unlocks at level {records[i].UnlockLevel}, not after \"{records[i - 1].Name}\" at {records[i - 1].UnlockLevel}: traps unlock in table order", []);
    }

    private static IEnumerable<string> Missing(TrapRecord record, HashSet<string> usedByLevels)
    {
        if (record.Prop == null) yield return "a prop (Prop: the builder of its node tree, in Content/Traps)";
        if (record.Motion == null) yield return "a motion (Motion: what FireScripts does when it fires)";
        if (record.Icon == null) yield return "an icon (Icon: its badge colour and pictogram, in Content/Art/TrapIcons)";
        if (record.Sounds == null) yield return "its sounds (Sounds: the SoundManager fields it plays, [] for none)";
        foreach (var sound in record.Sounds ?? [])
        {
            if (!SoundRecipes.Effects.Any(recipe => recipe.Name == sound)) yield return $"a recipe for its sound \"{sound}\" in SoundRecipes";
            if (typeof(SoundManager).GetField(sound) is not { } field || field.FieldType != typeof(SceneObject))
                yield return $"a SoundManager field \"{sound}\" for its sound";
        }
        if (record.Parts.Count == 0) yield return "its parts (Parts: the FireScripts fields its prop wires)";
        foreach (var part in record.Parts)
            if (typeof(FireScripts).GetField(part, BindingFlags.Public | BindingFlags.Instance) == null)
                yield return $"a FireScripts field \"{part}\" for its part";
        if (typeof(AllUIManager).GetProperty(record.SpriteField) == null && typeof(AllUIManager).GetField(record.SpriteField) == null)
            yield return $"a gallery sprite on AllUIManager ({record.SpriteField})";
        if (!usedByLevels.Contains(record.Name)) yield return $"{LevelPiece} (a course stretch \"{record.Name}\" in {LevelCatalogue.ResourceName})";
    }
}

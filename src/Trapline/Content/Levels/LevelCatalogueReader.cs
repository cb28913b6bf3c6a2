/*
 * Turns the level file's JSON text into level definitions, or throws an InvalidDataException at
 * the first rule broken. Read parses the text and lets ReadLevel check each entry's shape: field
 * names, value types and where "Finish" stands. Check then applies the rules on content, and it is
 * also called directly for catalogues made in code, so a rule that must hold for both belongs
 * there and not in ReadLevel.
 */
using System.Globalization;
using System.Text.Json;
using Trapline.Progress;
using Trapline.Traps;

namespace Trapline.Content.Levels;

/// <summary>
/// Reads and checks <c>levels.json</c>: <c>{ "levels": [ { "characterCount": 6, "course": ["Axe", "EmptyProps", "Finish"] } ] }</c>.
/// Each course lists its stretches in running order, each a trap name or "EmptyProps", and ends with an "EmptyProps"
/// stretch and then "Finish". Every refusal names the level and the field, so a broken file is fixed in one go.
/// </summary>
internal static class LevelCatalogueReader
{
    /// <summary>
    /// Bounds that keep a level playable: far above any level the game ships, far below the sizes at which a frame
    /// takes seconds and the course's props fill the memory (a 100,000-stretch course ran at a frame a second).
    /// </summary>
    public const int MaxCharacterCount = 300;

    /// <summary>
    /// Every stretch adds two props to the start and the finish, so a course at this limit holds 2
    /// × 300 + 2 = 602.
    /// </summary>
    public const int MaxStretches = 300;

    /// <summary>
    /// Only worded into messages; the text itself arrives as a string, and a catalogue made in code
    /// is refused under this name too.
    /// </summary>
    private const string FileName = "levels.json";
    private const string LevelsField = "levels";
    private const string CountField = "characterCount";
    private const string CourseField = "course";

    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Levels are numbered by their place in the array, from 1, since the count is taken before
    /// each one is added.
    /// </summary>
    public static IReadOnlyList<LevelDefinition> Read(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            // Rethrown as the type every other refusal uses, so a caller has one exception to
            // catch; the parser's message carries the position.
            throw Refuse($"{FileName} is not valid JSON: {e.Message}");
        }

        using (document)
        {
            var root = document.RootElement;
            // The kind is tested first because TryGetProperty throws on anything but an object.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(LevelsField, out var list) || list.ValueKind != JsonValueKind.Array)
                throw Refuse($"{FileName} must be an object with a \"{LevelsField}\" array");

            var levels = new List<LevelDefinition>(list.GetArrayLength());
            foreach (var level in list.EnumerateArray())
                levels.Add(ReadLevel(level, levels.Count + 1));
            Check(levels);
            return levels;
        }
    }

    /// <summary>The rules every catalogue keeps, however it was made.</summary>
    public static void Check(IReadOnlyList<LevelDefinition> levels)
    {
        if (levels.Count <= LevelManager.FirstRandomLevelIndex)
            throw Refuse($"{FileName} holds {levels.Count} levels; it needs at least {LevelManager.FirstRandomLevelIndex + 1}, since levels beyond the list are drawn from the {LevelManager.FirstRandomLevelIndex + 1}th on");
        foreach (var level in levels) CheckLevel(level);
    }

    private static LevelDefinition ReadLevel(JsonElement level, int number)
    {
        if (level.ValueKind != JsonValueKind.Object) throw Refuse(Where(number) + "must be an object");
        // Runs before the missing-field tests, so a misspelt field is reported by the name it was
        // given rather than as a missing one.
        foreach (var field in level.EnumerateObject())
            if (field.Name is not (CountField or CourseField))
                throw Refuse(Where(number) + $"unknown field \"{field.Name}\" (a level has \"{CountField}\" and \"{CourseField}\")");

        if (!level.TryGetProperty(CountField, out var count)) throw Refuse(Where(number) + $"\"{CountField}\" is missing");
        // Fractions pass, and a number too large for a float can arrive as infinity, which
        // CheckLevel refuses.
        if (count.ValueKind != JsonValueKind.Number || !count.TryGetSingle(out float characterCount))
            throw Refuse(Where(number) + $"\"{CountField}\" must be a number, not {count.GetRawText()}");

        if (!level.TryGetProperty(CourseField, out var course)) throw Refuse(Where(number) + $"\"{CourseField}\" is missing");
        if (course.ValueKind != JsonValueKind.Array) throw Refuse(Where(number) + $"\"{CourseField}\" must be an array of names");

        var entries = new List<string>(course.GetArrayLength());
        foreach (var entry in course.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.String)
                throw Refuse(Where(number) + $"\"{CourseField}\"[{entries.Count}] must be a name, not {entry.GetRawText()}");
            entries.Add(entry.GetString()!);
        }

        // IndexOf gives the first "Finish", so a second one is caught as well: in ["Finish",
        // "Axe", "Finish"] it gives 0, not 2, and the level is refused.
        int finish = entries.IndexOf(CourseNames.Finish);
        if (finish < 0) throw Refuse(Where(number) + $"\"{CourseField}\" has no finish: it must end with \"{CourseNames.Finish}\"");
        if (finish != entries.Count - 1)
            throw Refuse(Where(number) + $"\"{CourseField}\"[{finish}] is \"{CourseNames.Finish}\", which may only be the last entry");
        // Only stretches are kept. As the entry removed is the last, the indexes CheckLevel
        // reports still match the file's.
        entries.RemoveAt(finish);
        return new LevelDefinition(number, characterCount, entries);
    }

    private static void CheckLevel(LevelDefinition level)
    {
        var where = Where(level.Number);
        float count = level.CharacterCount;
        // NaN would slip through both comparisons, hence the separate finite test.
        if (!float.IsFinite(count) || count < 1f || count > MaxCharacterCount)
            throw Refuse(where + $"\"{CountField}\" must be a number from 1 to {MaxCharacterCount}, not {count.ToString(CultureInfo.InvariantCulture)}");

        var stretches = level.Stretches;
        if (stretches.Count > MaxStretches)
            throw Refuse(where + $"\"{CourseField}\" has {stretches.Count} stretches; a course may have at most {MaxStretches}");
        // The empty test must come first, as [^1] throws on an empty list; a course of just
        // "Finish" ends up here.
        if (stretches.Count == 0 || stretches[^1] != TrapCatalogue.EmptyProps)
            throw Refuse(where + $"\"{CourseField}\" must end with an \"{TrapCatalogue.EmptyProps}\" stretch before \"{CourseNames.Finish}\", so the survivors walk to the finish with no trap left to fire");

        for (int i = 0; i < stretches.Count; i++)
        {
            var kind = stretches[i];
            if (kind == TrapCatalogue.EmptyProps) continue;
            if (TrapCatalogue.Find(kind) is not { } trap)
                throw Refuse(where + $"\"{CourseField}\"[{i}] is \"{kind}\", which is neither one of the {ProgressKeys.TrapCount} trap names nor \"{TrapCatalogue.EmptyProps}\"");
            // Compared with the displayed number: a trap unlocking at level 5 is refused in level
            // 4 and allowed in level 5.
            int unlocksAt = trap.UnlockLevel;
            if (unlocksAt > level.Number)
                throw Refuse(where + $"\"{CourseField}\"[{i}] is \"{kind}\", which unlocks only at level {unlocksAt}");
        }
    }

    /// <summary>
    /// Gives both numberings, so level 3 reads as "LvlNo" 2.
    /// </summary>
    private static string Where(int number) => $"{FileName}, level {number} (\"LvlNo\" {number - 1}): ";

    private static InvalidDataException Refuse(string message) => new(message);
}

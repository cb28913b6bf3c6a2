/*
 * Checks the level catalogue from its data to the scene built from it. The first class reads the
 * prepared levels for their growth and trap unlock order, builds each course to verify where its
 * props stand, and feeds LevelCatalogue.Parse generated JSON to pin its limits and refusal
 * messages. The second class boots the game to see that only the chosen level gets a course and
 * that a ragdoll comes to rest on it. Level numbers appear in two forms: list indexes and the
 * stored LvlNo count from zero, displayed and unlock levels from one.
 */
using Trapline.Content;
using Trapline.Content.Levels;
using Trapline.Content.Traps;
using Trapline.Crowd;
using Trapline.Engine.Physics;
using Trapline.Play;
using Trapline.Progress;
using Trapline.Tests.Support;
using Trapline.Traps;

namespace Trapline.Tests.Progress;

public sealed class LevelCatalogueTests
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each case; the content is built
    /// on first use and then shared by the cases of all prepared levels.
    /// </summary>
    private static readonly Lazy<GameContent> Content = new(() => new GameContent());

    /// <summary>
    /// Zero-based list indexes, one theory case per level, so a failure points to a single level.
    /// </summary>
    public static TheoryData<int> PreparedLevels => [.. Enumerable.Range(0, LevelCatalogue.Prepared.Count)];

    [Fact]
    public void TheGamesOwnCatalogue_HoldsEightyLevels_WhoseCrowdsAndTrapCountsGrow()
    {
        var levels = LevelCatalogue.Prepared.Levels;

        Assert.True(levels.Count >= 80, $"{levels.Count} levels");
        Assert.Equal(6f, levels[0].CharacterCount);
        Assert.InRange(levels[^1].CharacterCount, 40f, 48f);
        // Equal neighbours are allowed; only a drop fails.
        for (int i = 1; i < levels.Count; i++) Assert.True(levels[i].CharacterCount >= levels[i - 1].CharacterCount, $"level {i + 1} has a smaller crowd");
        // Trap counts rise by tens of levels (a level may have one fewer than the one before it).
        var tens = levels.Chunk(10).Select(ten => ten.Average(l => l.Stretches.Count(k => k != TrapCatalogue.EmptyProps))).ToList();
        // Averages are compared because the last chunk can hold fewer than ten levels. For i = 1
        // the message names levels 11-20.
        for (int i = 1; i < tens.Count; i++) Assert.True(tens[i] >= tens[i - 1], $"levels {10 * i + 1}-{10 * i + 10} have fewer traps than the ten before");
    }

    [Fact]
    public void EveryTrap_IsFirstMetOnItsUnlockLevel_AndOnAtLeastThreeLevelsAfter()
    {
        var levels = LevelCatalogue.Prepared.Levels;
        // A kind on no level at all is named, with whatever else it lacks, by the trap catalogue's own test.
        foreach (var trap in TrapCatalogue.All.Where(t => levels.Any(l => l.Stretches.Contains(t.Name))))
        {
            string kind = trap.Name;
            // Numbers count from one and keep the list's order, so the first entry is the level
            // where the kind is first met.
            var on = levels.Where(l => l.Stretches.Contains(kind)).Select(l => l.Number).ToList();
            Assert.Equal(trap.UnlockLevel, on[0]);
            // Four levels in all: the unlock level itself and three after it.
            Assert.True(on.Count >= 4, $"{kind} is on levels {string.Join(", ", on)} only");
        }
    }

    [Fact]
    public void TheLevelsDrawnPastTheList_MixAllTwentyFourKinds()
    {
        var levels = LevelCatalogue.Prepared.Levels;
        // Levels before this index are never drawn once the player is past the list, so a kind
        // found only there would vanish from later play.
        var drawn = levels.Skip(LevelManager.FirstRandomLevelIndex).SelectMany(l => l.Stretches).ToHashSet();

        // A kind on no level at all is named by the trap catalogue's own test.
        Assert.All(TrapCatalogue.All.Where(t => levels.Any(l => l.Stretches.Contains(t.Name))), trap => Assert.Contains(trap.Name, drawn));
    }

    [Theory]
    [MemberData(nameof(PreparedLevels))]
    public void PreparedLevel_UsesUnlockedTraps_FiresEachPropWhereTheCrowdStops_AndEndsWithAWalkToTheFinish(int index)
    {
        var level = LevelCatalogue.Prepared.Levels[index];
        var course = CourseBuilder.Build(level, Content.Value, new TrapPropFactory());
        var props = course.Props;
        int stretches = level.Stretches.Count;
        // Unlock levels count from one, so the index is raised by one before they are compared.
        int displayed = index + 1;

        // An empty stretch has no trap to look up or unlock, so it is left out of the count and of
        // the checks below.
        var traps = level.Stretches.Where(kind => kind != TrapCatalogue.EmptyProps).ToList();
        Assert.InRange(traps.Count, 2, 8);
        foreach (var trap in traps)
        {
            var record = TrapCatalogue.Find(trap);
            Assert.True(record != null, $"\"{trap}\" is not a trap name");
            Assert.True(record.UnlockLevel <= displayed, $"level {displayed} uses \"{trap}\", which unlocks at level {record.UnlockLevel}");
        }

        Assert.Equal(CrowdNames.AllCharacter, course.Crowd.Name);
        // With two stretches there are six entries: index 1 is a marker, 2 the first stretch's
        // prop, 3 a marker, 4 the second prop and 5 the finish. The run moves on by two entries at
        // a time, so an extra or missing entry would make it fire markers instead of props.
        Assert.Equal(2 * stretches + 2, props.Count);
        float crowdZ = course.Crowd.WorldPosition.Z;
        for (int k = 1; k <= stretches; k++)
        {
            // The run fires entry 2k during stretch k, when each runner walks 2 units.
            var fired = props[2 * k];
            Assert.Equal(level.Stretches[k - 1], fired.Name);
            // The prop stands where the crowd's centre is after k walks of 2 units: 2 ahead of the
            // start for the first stretch, 4 for the second.
            Assert.Equal(crowdZ + 2f * k, fired.WorldPosition.Z, 4);
            Assert.Equal(CourseNames.Marker, props[2 * k - 1].Name);
        }

        var finish = props[^1];
        Assert.Equal(CourseNames.Finish, finish.Name);
        // The entry before the finish is the last stretch's own prop, index 2 * stretches, and it
        // must be empty so that the crowd ends on a walk without a trap.
        Assert.Equal(TrapCatalogue.EmptyProps, props[^2].Name);
        // The finish shares its Z with that last empty prop, so the final walk brings the crowd's
        // centre right to it.
        Assert.Equal(crowdZ + 2f * stretches, finish.WorldPosition.Z, 4);
        // Before the last stretch every runner (within 0.45 of the crowd node) is more than 1 from the finish.
        Assert.True(finish.WorldPosition.Z - (crowdZ + 2f * (stretches - 1) + 0.45f) > 1f);
    }

    /// <summary>
    /// Pairs a JSON text with a part of the message that must refuse it. The level cases break one
    /// rule in the first level and fill up to 26 with valid ones, so the check on the number of
    /// levels cannot answer in their place. Messages give the level twice, from one and as the
    /// stored number from zero. Field names are case-sensitive: "charactercount" is reported as
    /// unknown, not accepted as the crowd size. The last three entries break the file as a whole:
    /// too few levels, cut-off JSON and a wrong root.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { Levels(26, Level(6, "\"Axe\", \"EmptyProps\"")), "level 1 (\"LvlNo\" 0): \"course\" has no finish" },
        { Levels(26, Level(6, "\"Axe\", \"Finish\", \"EmptyProps\"")), "level 1 (\"LvlNo\" 0): \"course\"[1] is \"Finish\", which may only be the last entry" },
        { Levels(26, Level(6, "\"Axe\", \"Finish\"")), "level 1 (\"LvlNo\" 0): \"course\" must end with an \"EmptyProps\" stretch" },
        { Levels(26, Level(6, "\"Axee\", \"EmptyProps\", \"Finish\"")), "level 1 (\"LvlNo\" 0): \"course\"[0] is \"Axee\", which is neither" },
        { Levels(26, Level(6, "\"Hammer\", \"EmptyProps\", \"Finish\"")), "level 1 (\"LvlNo\" 0): \"course\"[0] is \"Hammer\", which unlocks only at level 5" },
        { Levels(26, Level(-3, "\"Axe\", \"EmptyProps\", \"Finish\"")), "level 1 (\"LvlNo\" 0): \"characterCount\" must be a number from 1 to 300, not -3" },
        { Levels(26, Level(100_000, "\"Axe\", \"EmptyProps\", \"Finish\"")), "level 1 (\"LvlNo\" 0): \"characterCount\" must be a number from 1 to 300, not 100000" },
        { Levels(26, Level(6, string.Join(", ", Enumerable.Repeat("\"EmptyProps\"", 100_000)) + ", \"Finish\"")), "level 1 (\"LvlNo\" 0): \"course\" has 100000 stretches; a course may have at most 300" },
        { Levels(26, "{ \"characterCount\": \"ten\", \"course\": [\"Axe\", \"EmptyProps\", \"Finish\"] }"), "level 1 (\"LvlNo\" 0): \"characterCount\" must be a number, not \"ten\"" },
        { Levels(26, "{ \"course\": [\"Axe\", \"EmptyProps\", \"Finish\"] }"), "level 1 (\"LvlNo\" 0): \"characterCount\" is missing" },
        { Levels(26, "{ \"charactercount\": 6, \"course\": [\"Axe\", \"EmptyProps\", \"Finish\"] }"), "level 1 (\"LvlNo\" 0): unknown field \"charactercount\"" },
        { Levels(26, Level(6, "\"Axe\", 7, \"Finish\"")), "level 1 (\"LvlNo\" 0): \"course\"[1] must be a name, not 7" },
        { Levels(25, Level(6, "\"Axe\", \"EmptyProps\", \"Finish\"")), "holds 25 levels; it needs at least 26" },
        { "{ \"levels\": [", "levels.json is not valid JSON" },
        { "[]", "must be an object with a \"levels\" array" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenCatalogue_IsRefused_NamingTheLevelAndTheField(string json, string expected)
    {
        var refusal = Assert.Throws<InvalidDataException>(() => LevelCatalogue.Parse(json));

        // Only a part is compared, since the message also carries text around it, such as the file
        // name in front.
        Assert.Contains(expected, refusal.Message);
    }

    [Fact]
    public void ALargeButSaneLevel_IsAccepted()
    {
        // 150 pairs make 300 stretches, exactly the most a course may have; the crowd of 300 is at
        // its limit too. Both limits are therefore inclusive.
        var course = string.Join(", ", Enumerable.Repeat("\"Axe\", \"EmptyProps\"", 150)) + ", \"Finish\"";

        var catalogue = LevelCatalogue.Parse(Levels(26, Level(300, course)));

        Assert.Equal(300, catalogue.Levels[0].Stretches.Count);
        Assert.Equal(300f, catalogue.Levels[0].CharacterCount);
    }

    [Fact]
    public void OnlyTheSecondLevelIsBroken_AndTheRefusalNamesIt()
    {
        var good = Level(6, "\"Axe\", \"EmptyProps\", \"Finish\"");
        // One good level, the broken one and 24 more good ones make the required 26, so the
        // refusal can only come from the second.
        var json = "{ \"levels\": [" + good + ", " + Level(7, "\"Axe\"") + ", " + string.Join(", ", Enumerable.Repeat(good, 24)) + "] }";

        var refusal = Assert.Throws<InvalidDataException>(() => LevelCatalogue.Parse(json));

        // Unlike the cases above, this pins the start of the message, including the file name and
        // both forms of the level number.
        Assert.StartsWith("levels.json, level 2 (\"LvlNo\" 1): \"course\" has no finish", refusal.Message);
    }

    /// <summary>
    /// The invariant culture keeps a decimal point in the JSON; under a culture with decimal
    /// commas, 6.5 would become "6,5" and break it. The course is inserted as raw JSON, so a test
    /// can also pass entries that are not strings, such as 7.
    /// </summary>
    private static string Level(float count, string course) =>
        "{ \"characterCount\": " + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", \"course\": [" + course + "] }";

    /// <summary>The given first level followed by valid ones, <paramref name="total"/> in all.</summary>
    private static string Levels(int total, string first) =>
        "{ \"levels\": [" + string.Join(", ", [first, .. Enumerable.Repeat(Level(6, "\"Axe\", \"EmptyProps\", \"Finish\""), total - 1)]) + "] }";
}

/// <summary>
/// Looks at the catalogue after it has become a scene: all levels are present as nodes, but a
/// course exists only under the one that is switched on.
/// </summary>
public sealed class LevelSceneTests
{
    [Fact]
    public void TheLevelScene_HoldsEveryPreparedLevelSwitchedOff_AndBuildsOnlyTheChosenCourse()
    {
        // Seven is used directly as the list index, so the eighth level is the one expected to be
        // active.
        var game = TestGame.Started(new Dictionary<string, int> { ["LvlNo"] = 7 });
        var levels = game.Host.Instance<LevelManager>().AllLevels;

        Assert.Equal(LevelCatalogue.Prepared.Count, levels.Count);
        Assert.All(levels, level => Assert.NotNull(level.GetComponent<GamePlayManager>()));
        for (int i = 0; i < levels.Count; i++)
        {
            Assert.Equal(i == 7, levels[i].ActiveSelf);
            // The other levels keep their node and manager without props or crowd, which spares
            // building every course at each load.
            Assert.Equal(i == 7, levels[i].RequireComponent<LevelCourse>().IsBuilt);
        }

        var chosen = levels[7];
        // The order of children matters here: the course first, the crowd second and the finish
        // last, with the props between.
        Assert.Equal(CourseNames.Course, chosen.GetChild(0).Name);
        Assert.Equal(CrowdNames.AllCharacter, chosen.GetChild(1).Name);
        Assert.Equal(CourseNames.Finish, chosen.GetChild(chosen.ChildCount - 1).Name);
        // The collider under the course node gives falling bodies something to land on, as the
        // next test needs.
        Assert.NotNull(chosen.GetChild(0).GetComponentInChildren<BoxCollider>());
    }

    [Fact]
    public void AKilledRunnersRagdoll_LandsOnTheCourse()
    {
        var game = TestGame.Started();
        var runner = game.Host.Instance<LevelManager>().CurrGamePlayManager.allCharacterTra.GetChild(0).RequireComponent<Character>();

        // The flag is cleared before the conversion, the same order as a lethal touch and
        // PlayStage.Kill.
        runner.CharacterFlag = false;
        runner.CreateRagDoll(runner.Node);
        // Enough time for the ragdoll to fall and settle; without ground it would be far below the
        // range by then.
        game.Seconds(3f);

        var scene = game.Host.Scenes.Active!;
        // Single also checks the count: it throws if one kill left no ragdoll among the scene's
        // roots, or more than one.
        var ragdoll = Enumerable.Range(0, scene.RootCount).Select(scene.GetRoot).Single(root => root.GetComponent<RagDollScript>() != null);
        var bodies = new List<RigidBody>();
        ragdoll.GetComponentsInChildren(bodies);
        Assert.NotEmpty(bodies);
        // The range allows a body to sink slightly into the ground or to rest on top of others.
        Assert.All(bodies, body => Assert.InRange(body.Node.WorldPosition.Y, -0.05f, 0.6f));
    }
}

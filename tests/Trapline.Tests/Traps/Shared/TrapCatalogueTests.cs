/*
 * Holds the trap catalogue to the things that must agree with it: level records, progress keys,
 * built props, controller fields, sounds and gallery sprites. Some tests run TrapCatalogueCheck
 * over the real table or over deliberately broken records and read its messages. Others build or
 * fire a prop and compare the outcome with its record, using WiredParts to see which controller
 * fields were set.
 */
using System.Collections;
using System.Reflection;
using Trapline.Content;
using Trapline.Content.Levels;
using Trapline.Progress;
using Trapline.Screens;
using Trapline.Tests.Support;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Shared;

public sealed class TrapCatalogueTests
{
    [Fact]
    public void EveryKind_HasEveryPiece_AndTheTableUnlocksInOrder()
    {
        var problems = TrapCatalogueCheck.Find(TrapCatalogue.All, LevelCatalogue.Prepared).ToList();

        // The prepared levels stop before the last traps unlock, and a level may not use a trap before it unlocks,
        // so those traps await levels of their own; nothing else may be missing.
        var faults = problems.Where(p => !p.AwaitsLevels).ToList();
        Assert.True(faults.Count == 0, "The trap catalogue is not whole:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Pins the names, unlock levels and order of the first 24 kinds. Only that many entries are
    /// taken, so kinds may be appended, but inserting or reordering one among them fails. Keys and
    /// sprite fields follow from the level: Mortar at 74 gives TrapsNo74 and trapSprite74.
    /// </summary>
    [Fact]
    public void TheDesignsTwentyFourKinds_OpenTheCatalogue_InUnlockOrder_WithTheirKeys()
    {
        (string Name, int Level)[] design =
        [
            ("Axe", 1), ("Air_Bomb", 2), ("Barrel", 3), ("Half_Wheel", 4), ("Hammer", 5), ("Spike_Ball", 8),
            ("Swing_blade", 11), ("Spike_Smash", 14), ("Spike_Roll", 17), ("Round_Blade", 20), ("Fan_stand", 23),
            ("FlameThrower", 26), ("Shocky_Tower", 30), ("Hydro_Push", 34), ("Clap_Slam", 38), ("Guillotine", 42),
            ("Punch_Hand", 46), ("Spring_trap", 50), ("Mini_Bomb_Fall", 54), ("Spike_Ground", 58), ("MagnetAnvil", 62),
            ("Gun_machine", 66), ("Cannon", 70), ("Mortar", 74),
        ];

        Assert.Equal(design, TrapCatalogue.All.Take(design.Length).Select(t => (t.Name, t.UnlockLevel)));
        Assert.Equal(design.Select(d => "TrapsNo" + d.Level), ProgressKeys.TrapKeys.Take(design.Length));
        Assert.Equal("trapSprite74", TrapCatalogue.Named("Mortar").SpriteField);
    }

    [Fact]
    public void ARecordWithOnlyANameAndALevel_IsToldEveryPieceItLacks()
    {
        // Assert.Single requires all the gaps to arrive in one message for the trap, not one
        // message per gap.
        var problem = Assert.Single(TrapCatalogueCheck.Find([new TrapRecord("Saw", 78, TrapFamily.Striking)], LevelCatalogue.Prepared)).Message;

        Assert.StartsWith("trap \"Saw\" lacks: ", problem);
        foreach (var piece in (string[])["a prop", "a motion", "an icon", "its sounds", "its parts", "trapSprite78", "a level that uses it"])
            Assert.Contains(piece, problem);
    }

    [Fact]
    public void ASoundOrPartThatDoesNotExist_IsNamed_AndSoAreALevelOutOfOrderAndANameListedTwice()
    {
        var axe = TrapCatalogue.Named("Axe");
        // Three faults in one list: an Axe with an unknown sound and part, an Air_Bomb lowered
        // from level 2 to 1 so that it no longer unlocks after the Axe, and a second Axe. The with
        // expressions make copies, so the catalogue's own records stay as they are.
        var problems = TrapCatalogueCheck.Find(
            [axe with { Sounds = ["saw"], Parts = ["sawBlade"] }, TrapCatalogue.Named("Air_Bomb") with { UnlockLevel = 1 }, axe],
            LevelCatalogue.Prepared).Select(p => p.Message).ToList();

        Assert.Contains(problems, p => p.Contains("\"saw\" in SoundRecipes") && p.Contains("SoundManager field \"saw\"") && p.Contains("FireScripts field \"sawBlade\""));
        Assert.Contains(problems, p => p.Contains("\"Air_Bomb\" unlocks at level 1"));
        Assert.Contains("trap \"Axe\" is listed more than once", problems);
    }

    [Theory]
    [MemberData(nameof(TrapKinds.Built), MemberType = typeof(TrapKinds))]
    public void EachProp_IsNamedByItsKind_AndWiresExactlyItsRecordsParts(string kind)
    {
        var record = TrapCatalogue.Named(kind);
        var prop = TrapCatalogue.BuildProp(kind, SharedContent.Value)!;

        Assert.Equal(kind, prop.Name);
        // Both sides are sorted, so wiring order is free, but a part missing from the prop or
        // absent from the record fails.
        Assert.Equal(record.Parts.Order(), WiredParts(prop.RequireComponent<FireScripts>()).Order());
    }

    [Fact]
    public void EveryControllerField_BelongsToSomeKind()
    {
        var fields = typeof(FireScripts).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name);
        // Works both ways: a field that no kind lists fails, and so does a listed part without a
        // field. Distinct lets several kinds share a field.
        Assert.Equal(fields.Order(), TrapCatalogue.All.SelectMany(t => t.Parts).Distinct().Order());
    }

    [Theory]
    [MemberData(nameof(TrapKinds.Sounding), MemberType = typeof(TrapKinds))]
    public void Firing_OnAnEmptyCourse_PlaysExactlyTheRecordsSounds(string kind)
    {
        using var bench = new TrapBench();
        var trap = bench.Place(kind);
        bench.Frames(1);

        trap.FireFunc();
        bench.Seconds(2.5f);

        // With no runners there are no hits to add sounds. Repeats collapse to one name, so this
        // checks which clips play within 2.5 s, not how often.
        Assert.Equal(TrapCatalogue.Named(kind).Sounds!.Order(), bench.Sounds.Select(s => s.Clip).Distinct().Order());
    }

    [Fact]
    public void TheScreensManagersSpriteFields_HoldEachKindsGallerySprite()
    {
        var ui = TestGame.Started().Ui;
        // A kind whose sprite field is not a property of the screens' manager is passed over.
        for (int order = 0; order < TrapCatalogue.Count; order++)
            if (typeof(AllUIManager).GetProperty(TrapCatalogue.All[order].SpriteField) is { } field)
                Assert.Same(ui.TrapGallery.TrapSprite(order), field.GetValue(ui));
    }

    /// <summary>
    /// Built on first use and then shared by the rows, each of which still builds its own prop from
    /// it.
    /// </summary>
    private static readonly Lazy<GameContent> SharedContent = new(() => new GameContent());

    /// <summary>The controller's fields that the prop set: parts, effects, bodies and non-empty effect lists.</summary>
    internal static IEnumerable<string> WiredParts(FireScripts trap) =>
        typeof(FireScripts).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.GetValue(trap) is { } value && (value is not ICollection list || list.Count > 0))
            .Select(f => f.Name);
}

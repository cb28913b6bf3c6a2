using Trapline.Traps;

namespace Trapline.Tests.Traps.Shared;

/// <summary>
/// The catalogue's kinds as test cases, each set holding only the kinds that have what its tests need. A kind still
/// missing a piece is left out of these and named by the catalogue's own test instead, so one failure says it all.
/// </summary>
internal static class TrapKinds
{
    /// <summary>Kinds with a prop.</summary>
    public static TheoryData<string> Built => Where(t => t.Prop != null);

    /// <summary>Kinds with a prop and a motion: they can be fired.</summary>
    public static TheoryData<string> Firing => Where(t => t.Prop != null && t.Motion != null);

    /// <summary>Kinds that can be fired and whose sounds are chosen.</summary>
    public static TheoryData<string> Sounding => Where(t => t.Prop != null && t.Motion != null && t.Sounds != null);

    /// <summary>Striking kinds that can be fired.</summary>
    public static TheoryData<string> Striking => Where(t => t.Prop != null && t.Motion != null && t.Family == TrapFamily.Striking);

    private static TheoryData<string> Where(Func<TrapRecord, bool> has) => [.. TrapCatalogue.All.Where(has).Select(t => t.Name)];
}

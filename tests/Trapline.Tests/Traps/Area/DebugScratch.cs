/*
 * Prints how a trap's moving parts travel after a press, for reading by eye in the test output. It
 * asserts nothing, so it fails only if something throws.
 */
using Trapline.Tests.Support;
using Trapline.Traps;
using Xunit.Abstractions;

namespace Trapline.Tests.Traps.Area;

[Collection(GameCollection.Name)]
public sealed class DebugScratch(ITestOutputHelper output)
{
    [Theory]
    
    [InlineData(TrapKinds.MiniBombFall)]
    
    
    public void Debug(string kind)
    {
        using var stage = new PropStage(kind);
        stage.Row(stage.Z);
        stage.Frames(2);
        stage.Press();
        // Forty steps of five frames, with one line of output for each.
        for (int f = 0; f < 200; f += 5)
        {
            stage.Frames(5);
            // Lists up to four Mini_Bomb nodes that are still direct children of the prop and not
            // removed.
            var s = $"f{stage.FrameNumber} kills {stage.Kills} bombs {string.Join(" ", Enumerable.Range(0, stage.Prop.ChildCount).Select(stage.Prop.GetChild).Where(n => n.Name == "Mini_Bomb" && !n.IsRemoved).Take(4).Select(n => n.WorldPosition.ToString("F2", null)))}";
            // Each kind wires different parts, so a part that is null is left out of the line.
            if (stage.Fire.barrelRigi is { } b) s += $" barrel {b.Node.WorldPosition} v {b.Velocity}";
            if (stage.Fire.miniBombFall is { } m) s += $" trough {m.WorldEulerAngles} bomb0 {stage.Prop.FindDescendant("Mini_Bomb")?.WorldPosition}";
            if (stage.Fire.mortarBallRigi is { } sh) s += $" shell {sh.Node.WorldPosition} removed {sh.Node.IsRemoved}";
            if (stage.Fire.cannonBallRigi is { } c) s += $" ball {c.Node.WorldPosition}";
            output.WriteLine(s);
        }
    }
}

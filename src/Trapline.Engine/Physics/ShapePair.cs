namespace Trapline.Engine.Physics;

/// <summary>Two Jitter2 shape ids, smaller first, naming a touching pair whichever side found it.</summary>
internal readonly record struct ShapePair(ulong Low, ulong High)
{
    public static ShapePair Of(ulong a, ulong b) => a < b ? new(a, b) : new(b, a);
}

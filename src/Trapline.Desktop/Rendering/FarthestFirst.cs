namespace Trapline.Desktop.Rendering;

/// <summary>Orders see-through draws back to front; one shared instance so sorting allocates nothing.</summary>
internal sealed class FarthestFirst : IComparer<TranslucentDraw>
{
    public static readonly FarthestFirst Instance = new();

    public int Compare(TranslucentDraw a, TranslucentDraw b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
}

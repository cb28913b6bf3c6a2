namespace Trapline.Autoplay;

/// <summary>When to press during a stretch: <paramref name="Offset"/> seconds after <paramref name="Anchor"/> (before it if negative).</summary>
public readonly record struct PressMoment(PressAnchor Anchor, float Offset)
{
    public static readonly PressMoment Never = new(PressAnchor.Never, 0f);

    public override string ToString() => Anchor switch
    {
        PressAnchor.Never => "never",
        PressAnchor.StretchStart => $"start{Offset:+0.00;-0.00}",
        _ => $"arrival{Offset:+0.00;-0.00}",
    };
}

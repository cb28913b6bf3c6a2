namespace Trapline.Autoplay;

/// <summary>What a press is timed from: never pressing, the moment the stretch begins, or the last survivor's arrival.</summary>
public enum PressAnchor
{
    Never,
    StretchStart,
    LastArrival,
}

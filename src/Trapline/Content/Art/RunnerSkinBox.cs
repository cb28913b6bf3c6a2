namespace Trapline.Content.Art;

/// <summary>
/// Where each face of one box-shaped body part takes its pixels. Every face is painted as seen from outside the
/// figure, upright: the top row of a side face is the part's upper edge, and its left column is on the viewer's
/// left. Top faces have the figure's front at their top row; bottom faces have its back there.
/// </summary>
public sealed record RunnerSkinBox(
    RunnerSkinRect Front,
    RunnerSkinRect Back,
    RunnerSkinRect Right,
    RunnerSkinRect Left,
    RunnerSkinRect Top,
    RunnerSkinRect Bottom);

using Trapline.Crowd;

namespace Trapline.Content.Levels;

/// <summary>
/// Where things stand on a course. The crowd starts at <see cref="CrowdStartZ"/> and every stretch walks it one run
/// step along +z, so the prop fired during stretch k stands where the crowd stops at its end, and the finish where the
/// last (trapless) stretch ends.
/// </summary>
public static class CourseLayout
{
    public const float StretchLength = Character.RunStepLength;
    public const float CrowdStartZ = 0f;

    public const float Width = 2.4f;
    public const float GroundThickness = 0.6f;

    /// <summary>Ground before the start line and beyond the finish.</summary>
    public const float ApronBehind = 4f;
    public const float ApronAhead = 5f;

    /// <summary>Where the crowd stands when stretch <paramref name="stretch"/> (counted from 1) is over; 0 is the start.</summary>
    public static float StretchEndZ(int stretch) => CrowdStartZ + stretch * StretchLength;

    /// <summary>Prop list index fired during stretch <paramref name="stretch"/>: the run moves on by two entries a stretch.</summary>
    public static int PropIndex(int stretch) => 2 * stretch;

    public static float FinishZ(LevelDefinition level) => StretchEndZ(level.Stretches.Count);
}

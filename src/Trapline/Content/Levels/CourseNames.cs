namespace Trapline.Content.Levels;

/// <summary>Node names of a prepared level's course, and the words <c>levels.json</c> uses for them.</summary>
public static class CourseNames
{
    /// <summary>The last entry of a level's course: where the survivors stop and fail the level.</summary>
    public const string Finish = "Finish";

    /// <summary>Entry 0 of a level's prop list: where the crowd stands before the first stretch.</summary>
    public const string Start = "Start";

    /// <summary>The odd entries of a prop list: a mark halfway along each stretch.</summary>
    public const string Marker = "CourseMarker";

    /// <summary>The ground strip under a level's course.</summary>
    public const string Course = "Course";
}

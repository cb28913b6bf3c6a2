using System.Numerics;
using Trapline.Content.Traps;
using Trapline.Crowd;
using Trapline.Engine.SceneGraph;
using Trapline.Traps;

namespace Trapline.Content.Levels;

/// <summary>
/// Lays a level's course out along +z: the start (entry 0), then for each stretch a halfway mark (odd entries) and the
/// prop fired during it (even entries, where the crowd stops at the stretch's end), and the finish last, where the
/// final trapless stretch ends.
/// </summary>
public static class CourseBuilder
{
    public static BuiltCourse Build(LevelDefinition level, GameContent content, TrapPropFactory traps)
    {
        var pieces = new CoursePieces(content);
        int stretches = level.Stretches.Count;
        var crowd = new SceneObject(CrowdNames.AllCharacter) { LocalPosition = new Vector3(0f, 0f, CourseLayout.CrowdStartZ) };

        var props = new List<SceneObject>(2 * stretches + 2) { pieces.StartLine(CourseLayout.CrowdStartZ) };
        for (int k = 1; k <= stretches; k++)
        {
            float end = CourseLayout.StretchEndZ(k);
            props.Add(pieces.Marker(end - CourseLayout.StretchLength / 2f));
            props.Add(Prop(level.Stretches[k - 1], end, pieces, content, traps));
        }
        props.Add(pieces.Finish(CourseLayout.FinishZ(level)));
        return new BuiltCourse(pieces.Ground(stretches), crowd, props);
    }

    private static SceneObject Prop(string kind, float z, CoursePieces pieces, GameContent content, TrapPropFactory traps)
    {
        if (kind == TrapCatalogue.EmptyProps) return CoursePieces.Empty(z);
        var prop = traps.Build(kind, content) ?? pieces.Pedestal(kind, Math.Max(0, TrapCatalogue.OrderOf(kind)), 0f);
        prop.Name = kind;
        prop.LocalPosition = new Vector3(prop.LocalPosition.X, prop.LocalPosition.Y, z);
        return prop;
    }
}

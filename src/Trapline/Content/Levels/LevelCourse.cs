using Trapline.Content.Traps;
using Trapline.Engine.SceneGraph;
using Trapline.Play;

namespace Trapline.Content.Levels;

/// <summary>
/// On each prepared level's root: builds the level's course the first time the level is switched on and hands it to
/// the play manager, so the scene holds every level while only the chosen one pays for its props.
/// </summary>
public sealed class LevelCourse : Component
{
    public LevelDefinition Level = null!;
    public GameContent Content = null!;
    public TrapPropFactory Traps = null!;
    public GamePlayManager Manager = null!;

    public bool IsBuilt { get; private set; }

    protected override void OnCreate() => Build();

    /// <summary>Builds the course now if it is not built yet; the level's creation does it on its own.</summary>
    public void Build()
    {
        if (IsBuilt) return;
        IsBuilt = true;
        var course = CourseBuilder.Build(Level, Content, Traps);
        course.Ground.SetParent(Node, keepWorldPosition: false);
        course.Crowd.SetParent(Node, keepWorldPosition: false);
        foreach (var prop in course.Props) prop.SetParent(Node, keepWorldPosition: false);
        Manager.allCharacterTra = course.Crowd;
        Manager.AllPropsList = course.Props;
    }
}

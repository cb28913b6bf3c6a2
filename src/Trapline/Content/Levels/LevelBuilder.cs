using Trapline.Content.Prefabs;
using Trapline.Content.Traps;
using Trapline.Engine.SceneGraph;
using Trapline.Play;

namespace Trapline.Content.Levels;

/// <summary>
/// The prepared levels of the level scene: one inactive root per catalogue entry, each with its play manager and the
/// recipe of its course, which is built only when the level manager switches that level on.
/// </summary>
public static class LevelBuilder
{
    public static List<SceneObject> BuildAll(Scene scene, GameContent content, LevelCatalogue catalogue)
    {
        // One runner template and one trap factory serve every level of this build.
        var runner = RunnerPrefab.Build(content, content.CharacterMaterial);
        var traps = new TrapPropFactory();
        var levels = new List<SceneObject>(catalogue.Count);
        foreach (var level in catalogue.Levels)
        {
            var root = scene.CreateRoot("Level" + level.Number);
            root.SetActive(false);
            // The play manager first: it is the current one by the time the course's props come alive.
            var manager = root.AddComponent(new GamePlayManager { characterObj = runner, characterCount = level.CharacterCount });
            root.AddComponent(new LevelCourse { Level = level, Content = content, Traps = traps, Manager = manager });
            levels.Add(root);
        }
        return levels;
    }
}

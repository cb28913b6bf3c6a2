namespace Trapline.Engine.SceneGraph;

/// <summary>One loaded scene: its root nodes, in order. Built by a scene builder, unloaded as a whole.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(GameHost host, int buildIndex, string name)
    {
        Host = host;
        BuildIndex = buildIndex;
        Name = name;
    }

    public GameHost Host { get; }

    public int BuildIndex { get; }

    public string Name { get; }

    public int RootCount => roots.Count;

    /// <summary>True while the scene builder runs: hooks wait until the whole scene exists.</summary>
    public bool IsBuilding { get; internal set; }

    public SceneObject GetRoot(int index) => roots[index];

    /// <summary>Creates a new root node in this scene.</summary>
    public SceneObject CreateRoot(string name)
    {
        var node = new SceneObject(name);
        Add(node);
        return node;
    }

    /// <summary>Adopts a node that belongs to no scene as a root of this one.</summary>
    public void Add(SceneObject node)
    {
        if (node.Scene != null) throw new InvalidOperationException($"\"{node.Name}\" already belongs to scene {node.Scene.Name}");
        if (node.Parent != null) throw new InvalidOperationException($"\"{node.Name}\" has a parent; add its root instead");
        node.JoinSceneAsRoot(this);
    }

    internal void AddRoot(SceneObject node) => roots.Add(node);

    internal void RemoveRoot(SceneObject node) => roots.Remove(node);

    internal int IndexOfRoot(SceneObject node) => roots.IndexOf(node);

    internal SceneObject[] SnapshotRoots() => roots.ToArray();

    internal void ClearRoots() => roots.Clear();
}

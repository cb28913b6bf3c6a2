namespace Trapline.Engine.SceneGraph;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a transform, children by index and components.
/// A node that belongs to no scene is a template (a prefab): it runs no hooks until a clone of it joins a scene.
/// </summary>
public sealed partial class SceneObject
{
    public const string DefaultTag = "Untagged";

    private bool activeSelf = true;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        if (parent != null)
            SetParent(parent, keepWorldPosition: false);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = DefaultTag;

    /// <summary>The scene this node lives in, or null for a template.</summary>
    public Scene? Scene { get; private set; }

    public GameHost Host => Scene?.Host ?? throw new InvalidOperationException($"\"{Name}\" is a template and belongs to no running game");

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this node and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>True when the node is in a running scene, active, and not removed.</summary>
    public bool IsLive => Scene != null && ActiveInHierarchy && !IsRemoved;

    /// <summary>Set once the node has been taken out of its scene at the end of a frame.</summary>
    public bool IsRemoved { get; private set; }

    /// <summary>Set from the moment removal is requested until it happens at the end of the frame.</summary>
    public bool IsRemovalPending { get; internal set; }

    /// <summary>Kept alive when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; internal set; }

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public override string ToString() => Name;

    private void RefreshActiveInHierarchy()
    {
        bool now = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (Scene is { } scene && !scene.IsBuilding)
        {
            if (now) NotifyActivated();
            else NotifyDeactivated();
        }
        for (int i = 0; i < children.Count; i++)
            children[i].RefreshActiveInHierarchy();
    }

    private void NotifyActivated()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].Activate();
    }

    private void NotifyDeactivated()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].Deactivate();
    }

    /// <summary>Runs creation and activation hooks for this subtree once it is live (after a build, a clone or a move into a scene).</summary>
    internal void ActivateTree()
    {
        if (!ActiveInHierarchy || IsRemoved) return;
        NotifyActivated();
        for (int i = 0; i < children.Count; i++)
            children[i].ActivateTree();
    }

    internal void AssignScene(Scene? scene)
    {
        Scene = scene;
        for (int i = 0; i < children.Count; i++)
            children[i].AssignScene(scene);
    }

    internal void MarkRemoved()
    {
        if (IsRemoved) return;
        bool wasLive = Scene != null && ActiveInHierarchy;
        for (int i = 0; i < components.Count; i++)
            components[i].Remove(wasLive);
        IsRemoved = true;
        for (int i = 0; i < children.Count; i++)
            children[i].MarkRemoved();
    }
}

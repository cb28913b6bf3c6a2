namespace Trapline.Engine.SceneGraph;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];

    public SceneObject? Parent { get; private set; }

    public int ChildCount => children.Count;

    public SceneObject GetChild(int index) => children[index];

    /// <summary>Index of this node among its parent's children (or among its scene's roots).</summary>
    public int SiblingIndex => Parent != null ? Parent.children.IndexOf(this) : Scene?.IndexOfRoot(this) ?? 0;

    /// <summary>
    /// Moves the node under <paramref name="parent"/> (null makes it a root of its scene). With
    /// <paramref name="keepWorldPosition"/> its world position, rotation and scale stay where they were.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own descendant");

        var worldPos = WorldPosition;
        var worldRot = WorldRotation;
        var worldScale = LossyScale;

        var oldScene = Scene;
        if (Parent != null) Parent.children.Remove(this);
        else oldScene?.RemoveRoot(this);

        Parent = parent;
        var newScene = parent?.Scene ?? oldScene;
        if (parent != null) parent.children.Add(this);
        else newScene?.AddRoot(this);

        if (keepWorldPosition)
        {
            WorldPosition = worldPos;
            WorldRotation = worldRot;
            SetLossyScale(worldScale);
        }
        else
        {
            MarkTransformDirty();
        }

        bool joinsRunningScene = oldScene == null && newScene != null && !newScene.IsBuilding;
        if (newScene != oldScene) AssignScene(newScene);
        if (newScene == null || newScene.IsBuilding || joinsRunningScene)
        {
            // Templates and scenes under construction only track the flag; hooks run once the node is live.
            RecomputeActiveFlags();
            if (joinsRunningScene) ActivateTree();
        }
        else
        {
            RefreshActiveInHierarchy();
        }
    }

    private void RecomputeActiveFlags()
    {
        ActiveInHierarchy = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        for (int i = 0; i < children.Count; i++)
            children[i].RecomputeActiveFlags();
    }

    /// <summary>True when this node is <paramref name="ancestor"/> or lies anywhere under it.</summary>
    public bool IsWithin(SceneObject ancestor)
    {
        for (var n = this; n != null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    /// <summary>Finds a direct or deeper child by name (depth first), whatever its active flag.</summary>
    public SceneObject? FindDescendant(string name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.Name == name) return c;
            var deeper = c.FindDescendant(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>Finds an active node named <paramref name="name"/> in this subtree, this node included.</summary>
    internal SceneObject? FindActive(string name)
    {
        if (!ActiveInHierarchy || IsRemoved) return null;
        if (Name == name) return this;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].FindActive(name);
            if (found != null) return found;
        }
        return null;
    }

    internal void DetachFromParentForRemoval()
    {
        if (Parent != null) Parent.children.Remove(this);
        else Scene?.RemoveRoot(this);
        Parent = null;
    }

    internal void JoinSceneAsRoot(Scene scene)
    {
        AssignScene(scene);
        scene.AddRoot(this);
        RecomputeActiveFlags();
        if (!scene.IsBuilding) ActivateTree();
    }

    /// <summary>Moves a root node from one scene to another without running any hook (both scenes are live).</summary>
    internal void MoveRootToScene(Scene target)
    {
        if (Parent != null) throw new InvalidOperationException($"\"{Name}\" is not a root");
        Scene?.RemoveRoot(this);
        AssignScene(target);
        target.AddRoot(this);
    }
}


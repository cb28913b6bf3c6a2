namespace Trapline.Engine.SceneGraph;

/// <summary>
/// Scenes by build index, the objects that survive loads, deferred removal and the first-frame queue.
/// A load or removal requested during a frame takes effect at the end of that frame, never in the middle of a loop.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost host;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> builders = [];
    private readonly List<SceneObject> pendingRemovals = [];
    private List<Component> firstFrameQueue = [];
    private List<Component> firstFrameRunning = [];
    private int? pendingLoad;

    internal SceneManager(GameHost host)
    {
        this.host = host;
        Persistent = new Scene(host, -1, "Persistent");
    }

    /// <summary>The scene most recently loaded.</summary>
    public Scene? Active { get; private set; }

    /// <summary>Holds the roots that were marked to survive loads.</summary>
    public Scene Persistent { get; }

    public int? PendingLoad => pendingLoad;

    public void Register(int buildIndex, string name, Action<Scene> build) => builders[buildIndex] = (name, build);

    /// <summary>Requests <paramref name="buildIndex"/> in place of the current scene at the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!builders.ContainsKey(buildIndex)) throw new ArgumentOutOfRangeException(nameof(buildIndex), $"no scene is registered at build index {buildIndex}");
        pendingLoad = buildIndex;
    }

    /// <summary>Keeps the root of <paramref name="node"/> (and everything under it) alive across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject node)
    {
        var root = node;
        while (root.Parent != null) root = root.Parent;
        if (root.SurvivesSceneLoads) return;
        MarkSurvivor(root);
        if (root.Scene != null && root.Scene != Persistent) root.MoveRootToScene(Persistent);
    }

    private static void MarkSurvivor(SceneObject node)
    {
        node.SurvivesSceneLoads = true;
        for (int i = 0; i < node.ChildCount; i++) MarkSurvivor(node.GetChild(i));
    }

    /// <summary>Removes the node and its children at the end of the frame; until then loops still see it.</summary>
    public void Remove(SceneObject node)
    {
        if (node.Scene == null || node.IsRemoved || node.IsRemovalPending) return;
        node.IsRemovalPending = true;
        pendingRemovals.Add(node);
    }

    /// <summary>Copies <paramref name="template"/> into the running game (as a root of the active scene, or under <paramref name="parent"/>).</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
    {
        var copy = Cloner.Clone(template);
        if (parent != null) copy.SetParent(parent, keepWorldPosition: false);
        else (Active ?? Persistent).Add(copy);
        return copy;
    }

    /// <summary>Copies <paramref name="template"/> as a root placed at a world position and rotation.</summary>
    public SceneObject Instantiate(SceneObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
    {
        var copy = Cloner.Clone(template);
        copy.LocalPosition = position;
        copy.LocalRotation = rotation;
        (Active ?? Persistent).Add(copy);
        return copy;
    }

    /// <summary>The first active node named <paramref name="name"/>: survivors first, then the active scene, roots in order, depth first.</summary>
    public SceneObject? FindActive(string name)
    {
        var found = FindActiveIn(Persistent, name);
        return found ?? (Active != null ? FindActiveIn(Active, name) : null);
    }

    private static SceneObject? FindActiveIn(Scene scene, string name)
    {
        for (int i = 0; i < scene.RootCount; i++)
        {
            var found = scene.GetRoot(i).FindActive(name);
            if (found != null) return found;
        }
        return null;
    }

    internal void QueueFirstFrame(Component component) => firstFrameQueue.Add(component);

    /// <summary>Runs the first-frame hooks due; while <paramref name="paused"/>, the others wait for the game to resume.</summary>
    internal void RunFirstFrameHooks(bool paused = false)
    {
        (firstFrameRunning, firstFrameQueue) = (firstFrameQueue, firstFrameRunning);
        for (int i = 0; i < firstFrameRunning.Count; i++)
        {
            var c = firstFrameRunning[i];
            // An inactive component is queued again when it is next activated.
            if (c.Started || !c.IsRunning) continue;
            if (paused && !c.Hooks.WhilePaused)
            {
                firstFrameQueue.Add(c);
                continue;
            }
            c.Started = true;
            c.RunFirstFrame();
        }
        firstFrameRunning.Clear();
    }

    internal void ApplyRemovals()
    {
        for (int i = 0; i < pendingRemovals.Count; i++)
        {
            var node = pendingRemovals[i];
            if (node.IsRemoved) continue;
            node.MarkRemoved();
            node.DetachFromParentForRemoval();
        }
        pendingRemovals.Clear();
    }

    /// <summary>Builds the scene at <paramref name="buildIndex"/> now; used at boot and for requested loads.</summary>
    internal void LoadNow(int buildIndex)
    {
        var (name, build) = builders[buildIndex];
        if (Active != null)
        {
            foreach (var root in Active.SnapshotRoots())
            {
                root.MarkRemoved();
            }
            Active.ClearRoots();
        }

        var scene = new Scene(host, buildIndex, name) { IsBuilding = true };
        Active = scene;
        build(scene);
        scene.IsBuilding = false;
        foreach (var root in scene.SnapshotRoots())
            root.ActivateTree();
        host.Log.Info($"Scene \"{name}\" loaded (build index {buildIndex})");
    }

    internal void ApplyPendingLoad()
    {
        if (pendingLoad is not { } index) return;
        pendingLoad = null;
        ApplyRemovals();
        LoadNow(index);
    }

    /// <summary>Calls <paramref name="visit"/> for every running component of every live node, survivors first.</summary>
    internal void ForEachRunning(Func<HookSet, bool> wants, Action<Component> visit)
    {
        Walk(Persistent, wants, visit);
        if (Active != null) Walk(Active, wants, visit);
    }

    private static void Walk(Scene scene, Func<HookSet, bool> wants, Action<Component> visit)
    {
        // Index loops: a node spawned during the walk is appended and visited harmlessly (it has not started yet).
        for (int i = 0; i < scene.RootCount; i++)
            WalkNode(scene.GetRoot(i), wants, visit);
    }

    private static void WalkNode(SceneObject node, Func<HookSet, bool> wants, Action<Component> visit)
    {
        if (!node.ActiveInHierarchy || node.IsRemoved) return;
        for (int i = 0; i < node.ComponentCount; i++)
        {
            var c = node.GetComponentAt(i);
            if (c.Started && c.Enabled && wants(c.Hooks)) visit(c);
        }
        for (int i = 0; i < node.ChildCount; i++)
            WalkNode(node.GetChild(i), wants, visit);
    }
}

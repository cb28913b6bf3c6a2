namespace Trapline.Engine.SceneGraph;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    public int ComponentCount => components.Count;

    public Component GetComponentAt(int index) => components[index];

    /// <summary>Attaches a new component. On a live node its creation hook runs at once; on a template it waits for the clone.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node != null) throw new InvalidOperationException($"{component.GetType().Name} is already attached to \"{component.Node.Name}\"");
        component.Attach(this);
        components.Add(component);
        if (Scene is { IsBuilding: false } && ActiveInHierarchy && !IsRemoved)
            component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match) return match;
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}");

    /// <summary>First component of type T on this node or below it, depth first; inactive nodes are searched when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Collects every component of type T in this subtree, depth first, into <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match) results.Add(match);
        for (int i = 0; i < children.Count; i++)
            children[i].GetComponentsInChildren(results, includeInactive);
    }
}

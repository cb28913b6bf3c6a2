/*
 * Clones a template in three passes over one map from each source object to its copy. CopyTree
 * builds the nodes and shallow component copies and fills the map, RemapFields then redirects the
 * reference fields of each component through it, and last the OnCloned hooks run. The map must be
 * complete before the second pass, since a field may point to a node that comes later in the tree.
 * The result has no parent and no scene; SceneManager.Instantiate places it, and creation hooks
 * wait until then.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Trapline.Engine.SceneGraph;

/// <summary>
/// Copies a node tree with its components. Fields that point into the copied tree (nodes, components,
/// lists of them, handlers bound to them) are remapped to the copy; fields that point outside it are kept;
/// lists are copied so a clone never shares a list with its template.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Clone(SceneObject template)
    {
        // Keyed by reference, so an object with its own Equals is never mistaken for another that
        // compares equal.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, null, map);
        copy.Name = template.Name + "(Clone)";
        foreach (var (source, target) in map)
            if (source is Component sourceComponent)
                RemapFields(sourceComponent, (Component)target, map);
        // A loop of its own, so that a hook reaching into another cloned component finds its
        // fields already remapped.
        foreach (var (source, target) in map)
            if (source is Component sourceComponent)
                ((Component)target).RunCloned(sourceComponent);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var node = new SceneObject(source.Name, parent)
        {
            Tag = source.Tag,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        // Copies the node's own flag, not its state in the hierarchy, so an inactive parent does
        // not switch off its children for good.
        node.SetActive(source.ActiveSelf);
        map[source] = node;
        for (int i = 0; i < source.ComponentCount; i++)
        {
            var original = source.GetComponentAt(i);
            var duplicate = original.ShallowCopy();
            // The shallow copy still carries the template's node and its created and started
            // flags; left in place, they would keep OnCreate and OnFirstFrame from running on the
            // clone.
            duplicate.ResetForClone();
            map[original] = duplicate;
            node.AddComponent(duplicate);
        }
        for (int i = 0; i < source.ChildCount; i++)
            CopyTree(source.GetChild(i), node, map);
        return node;
    }

    private static void RemapFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            if (field.IsDefined(typeof(NotClonedAttribute)))
            {
                // The shallow copy already brought the template's value over, so it has to be
                // overwritten: an int becomes 0, a list null.
                field.SetValue(target, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
                continue;
            }
            var value = field.GetValue(source);
            if (value == null || field.FieldType.IsValueType) continue;
            field.SetValue(target, Remap(value, map));
        }
    }

    /// <summary>
    /// The map is asked first, then containers are rebuilt item by item, and anything else is
    /// shared with the template. A list holding a child of the template and an outside node becomes
    /// a new list with the child's copy and the same outside node.
    /// </summary>
    private static object? Remap(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var mapped)) return mapped;
        switch (value)
        {
            case Delegate handler:
                return RemapDelegate(handler, map);
            case Array array:
            {
                var copy = (Array)array.Clone();
                // Value elements were already copied by Clone.
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } item) copy.SetValue(Remap(item, map), i);
                return copy;
            }
            // Only List<> itself matches; other collections fall through and stay shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(item == null ? null : Remap(item, map));
                return copy;
            }
            default:
                return value;
        }
    }

    /// <summary>
    /// Target of a combined delegate tells only of its last handler, so each part is rebound alone
    /// and joined again in the same order. Static handlers and those bound outside the tree are
    /// kept.
    /// </summary>
    private static Delegate RemapDelegate(Delegate handler, Dictionary<object, object> map)
    {
        var parts = handler.GetInvocationList();
        if (parts.Length == 1)
        {
            if (handler.Target != null && map.TryGetValue(handler.Target, out var newTarget))
                return Delegate.CreateDelegate(handler.GetType(), newTarget, handler.Method);
            return handler;
        }
        Delegate? combined = null;
        foreach (var part in parts) combined = Delegate.Combine(combined, RemapDelegate(part, map));
        return combined!;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs type by type because GetFields leaves out the private fields of base classes. It
        // stops before Component, whose state ResetForClone and AddComponent have already set.
        for (var current = t; current != null && current != typeof(Component); current = current.BaseType)
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return fields.ToArray();
    });
}

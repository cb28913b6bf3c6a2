namespace Trapline.Engine.Physics;

/// <summary>
/// Collision groups as the broad phase sees them: the game's group number within one cloned copy maps to a
/// world-wide id, counted by the bodies that use it and forgotten when the last one leaves.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly Dictionary<GroupKey, (int Id, int Users)> groups = [];
    private int nextGroupId = 1;

    private void AssignGroup(PhysicsBody body)
    {
        var component = body.Component!;
        body.GroupKey = new GroupKey(component.CloneScope, component.CollisionGroup);
        if (component.CollisionGroup == 0)
        {
            body.Group = 0;
            return;
        }
        var slot = groups.TryGetValue(body.GroupKey, out var found) ? found : (Id: nextGroupId++, Users: 0);
        groups[body.GroupKey] = (slot.Id, slot.Users + 1);
        body.Group = slot.Id;
    }

    private void ReleaseGroup(PhysicsBody body)
    {
        if (body.Group == 0) return;
        body.Group = 0;
        if (!groups.TryGetValue(body.GroupKey, out var slot)) return;
        if (slot.Users <= 1) groups.Remove(body.GroupKey);
        else groups[body.GroupKey] = (slot.Id, slot.Users - 1);
    }

    internal void RegroupBody(PhysicsBody body)
    {
        if (body.Handle == null) return;
        ReleaseGroup(body);
        AssignGroup(body);
    }
}

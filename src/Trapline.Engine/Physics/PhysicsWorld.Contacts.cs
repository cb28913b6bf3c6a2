using System.Numerics;
using Jitter2.Dynamics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Physics;

/// <summary>
/// Touches reported by Jitter2 during the step are queued (the arbiter is pooled and the solver may still be
/// running) and handed to the components of both sides once the step is over.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<PendingContact> contacts = [];

    internal void OnBeginCollide(PhysicsBody self, Arbiter arbiter)
    {
        // Both bodies of a pair raise the event; take it from the first one only.
        if (arbiter.Body1 != self.Handle) return;
        ref var data = ref arbiter.Handle.Data;
        if (!collidersByShape.TryGetValue(data.Key.Key1, out var a) || !collidersByShape.TryGetValue(data.Key.Key2, out var b)) return;
        contacts.Add(new PendingContact(a, b, ContactPoint(arbiter, ref data)));
    }

    private static Vector3 ContactPoint(Arbiter arbiter, ref ContactData data)
    {
        var origin = arbiter.Body1.Position.ToNumerics();
        var sum = Vector3.Zero;
        int count = 0;
        uint used = (uint)data.UsageMask;
        if ((used & ContactData.MaskContact0) != 0) { sum += data.Contact0.RelativePosition1.ToNumerics(); count++; }
        if ((used & ContactData.MaskContact1) != 0) { sum += data.Contact1.RelativePosition1.ToNumerics(); count++; }
        if ((used & ContactData.MaskContact2) != 0) { sum += data.Contact2.RelativePosition1.ToNumerics(); count++; }
        if ((used & ContactData.MaskContact3) != 0) { sum += data.Contact3.RelativePosition1.ToNumerics(); count++; }
        return count == 0 ? (origin + arbiter.Body2.Position.ToNumerics()) * 0.5f : origin + sum / count;
    }

    private void DeliverContacts()
    {
        // Jitter2 finds touches in an order of its own; handing them over by the shapes' ids keeps which runner a
        // blade reaches first, and so every random draw that follows, the same from one run to the next.
        if (contacts.Count > 1) contacts.Sort(ByShapes);
        for (int i = 0; i < contacts.Count; i++)
        {
            var pending = contacts[i];
            DeliverSide(pending.A, pending.B, pending.Point);
            DeliverSide(pending.B, pending.A, pending.Point);
        }
        contacts.Clear();
    }

    private static readonly Comparison<PendingContact> ByShapes = (x, y) =>
    {
        var (xLow, xHigh) = Ids(x);
        var (yLow, yHigh) = Ids(y);
        int byLow = xLow.CompareTo(yLow);
        return byLow != 0 ? byLow : xHigh.CompareTo(yHigh);
    };

    private static (ulong Low, ulong High) Ids(in PendingContact contact)
    {
        ulong a = contact.A.Shape?.ShapeId ?? 0, b = contact.B.Shape?.ShapeId ?? 0;
        return a < b ? (a, b) : (b, a);
    }

    /// <summary>Tells one side about the other, unless a hook run earlier in this delivery took either out of the world.</summary>
    private static void DeliverSide(Collider self, Collider other, Vector3 point)
    {
        if (self.AttachedBody is not { } selfBody || other.AttachedBody is not { } otherBody) return;
        var contact = new Contact(other.Node, point, otherBody.Component);
        DeliverTo(selfBody.Node, contact);
        if (self.Node != selfBody.Node) DeliverTo(self.Node, contact);
    }

    private static void DeliverTo(SceneObject node, in Contact contact)
    {
        if (!node.IsLive) return;
        for (int i = 0; i < node.ComponentCount; i++)
        {
            var component = node.GetComponentAt(i);
            if (component.Enabled && component.Hooks.Contact) component.RunContact(contact);
        }
    }
}

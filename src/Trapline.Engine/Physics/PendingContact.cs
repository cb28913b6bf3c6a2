using System.Numerics;

namespace Trapline.Engine.Physics;

/// <summary>A touch found during a step, held until the step is over and the contact hooks may run.</summary>
internal readonly record struct PendingContact(Collider A, Collider B, Vector3 Point);

using System.Numerics;
using Trapline.Engine.Mathematics;

namespace Trapline.Engine.Rendering.Particles;

/// <summary>One live particle as the host draws it: position and velocity in world space, whatever the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position { readonly get; internal set; }

    public Vector3 Velocity { readonly get; internal set; }

    public float Size { readonly get; internal set; }

    public Color Color { readonly get; internal set; }

    /// <summary>Turn of the picture about the view axis, in radians.</summary>
    public float Rotation { readonly get; internal set; }

    public float Age { readonly get; internal set; }

    public float Lifetime { readonly get; internal set; }

    /// <summary>Position and velocity in the system's simulation space (the node's local axes for a local system).</summary>
    internal Vector3 SimPosition;
    internal Vector3 SimVelocity;
    internal float StartSize;
    internal float RotationSpeed;
}

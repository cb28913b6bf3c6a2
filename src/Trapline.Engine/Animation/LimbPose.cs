using System.Numerics;

namespace Trapline.Engine.Animation;

/// <summary>
/// A limb's departure from its rest pose: Euler degrees about its own axes (z, then x, then y) and a shift in its
/// parent's axes. All zero is the rest pose, and poses blend by weighted sums.
/// </summary>
public struct LimbPose
{
    public Vector3 Rotation;
    public Vector3 Offset;

    public void Add(LimbChannel channel, float value)
    {
        switch (channel)
        {
            case LimbChannel.RotationX: Rotation.X += value; break;
            case LimbChannel.RotationY: Rotation.Y += value; break;
            case LimbChannel.RotationZ: Rotation.Z += value; break;
            case LimbChannel.OffsetX: Offset.X += value; break;
            case LimbChannel.OffsetY: Offset.Y += value; break;
            default: Offset.Z += value; break;
        }
    }

    public void AddWeighted(in LimbPose other, float weight)
    {
        Rotation += other.Rotation * weight;
        Offset += other.Offset * weight;
    }
}

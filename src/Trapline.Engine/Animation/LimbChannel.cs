namespace Trapline.Engine.Animation;

/// <summary>What one channel of a clip moves: a turn about one of the limb's own axes (degrees) or a shift along one (units).</summary>
public enum LimbChannel
{
    RotationX,
    RotationY,
    RotationZ,
    OffsetX,
    OffsetY,
    OffsetZ,
}

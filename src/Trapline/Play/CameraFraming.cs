using System.Numerics;

namespace Trapline.Play;

/// <summary>
/// Where a camera looking along a fixed direction must stand so that a box lies inside the part of the view that the
/// play screen leaves free: below the level bar and the kill counter, above the action button, clear of the sides.
/// The view's height is measured from its centre, -1 at the bottom and 1 at the top.
/// </summary>
public sealed class CameraFraming
{
    private readonly Vector3 forward;
    private readonly Vector3 right;
    private readonly Vector3 up;

    /// <param name="direction">The way the camera looks (need not be of unit length; must not be vertical).</param>
    public CameraFraming(Vector3 direction)
    {
        forward = Vector3.Normalize(direction);
        right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        up = Vector3.Cross(right, forward);
    }

    public Vector3 Direction => forward;

    /// <summary>Vertical field of view, in degrees.</summary>
    public float FieldOfView { get; init; } = 60f;

    /// <summary>Width over height of the view.</summary>
    public float Aspect { get; init; } = 9f / 16f;

    /// <summary>The free band of the view's height: its top and bottom edges (-1 to 1).</summary>
    public float SafeTop { get; init; } = 1f;

    public float SafeBottom { get; init; } = -1f;

    /// <summary>Share of the view's half-width that the box may fill.</summary>
    public float SafeSide { get; init; } = 1f;

    /// <summary>Nearest the camera comes, however small the box: the crowd keeps its size on screen.</summary>
    public float MinDistance { get; init; }

    /// <summary>Farthest it pulls back, however large the box.</summary>
    public float MaxDistance { get; init; } = float.MaxValue;

    /// <summary>The camera's position and the point it looks at, for the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public (Vector3 Eye, Vector3 Look) Frame(Vector3 min, Vector3 max)
    {
        float tanV = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float tanH = tanV * Aspect * SafeSide;
        float middle = (SafeTop + SafeBottom) / 2f;
        float half = (SafeTop - SafeBottom) / 2f;
        var centre = (min + max) / 2f;

        // The centre is aimed at the middle of the free band; each corner then asks for a distance at which it still
        // lies inside the band and the sides, at its own depth.
        float distance = MinDistance;
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var q = point - centre;
            float x = MathF.Abs(Vector3.Dot(q, right)), y = Vector3.Dot(q, up), z = Vector3.Dot(q, forward);
            distance = MathF.Max(distance, x / tanH - z);
            distance = MathF.Max(distance, (y - SafeTop * tanV * z) / (half * tanV));
            distance = MathF.Max(distance, (SafeBottom * tanV * z - y) / (half * tanV));
        }
        distance = MathF.Min(distance, MaxDistance);

        var look = centre - up * (middle * tanV * distance);
        return (look - forward * distance, look);
    }
}

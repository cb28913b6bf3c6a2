using System.Numerics;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// Aims a square camera at a prop so that its silhouette fills a set share of the picture, centred. The points are
/// the prop's vertices rather than its box's corners, since a box seen at three quarters is much wider than the
/// shape inside it.
/// </summary>
internal static class PortraitFraming
{
    /// <summary>From the front of the course (where the crowd comes from), a little to the right and above.</summary>
    public static readonly Vector3 ThreeQuarterView = Vector3.Normalize(new Vector3(0.62f, 0.38f, -1f));

    /// <summary>Narrow enough that near and far parts keep their proportions, wide enough to keep some depth.</summary>
    public const float FieldOfView = 26f;

    /// <summary>Share of the picture's half-width the farthest point reaches.</summary>
    public const float Fill = 0.86f;

    // Perspective draws the near side larger, so the middle of the picture is found again a few times.
    private const int CentringPasses = 3;

    public static PortraitCamera Frame(IReadOnlyList<Vector3> points) => Frame(points, ThreeQuarterView, FieldOfView, Fill);

    /// <param name="toCamera">Unit direction from the prop to the camera.</param>
    public static PortraitCamera Frame(IReadOnlyList<Vector3> points, Vector3 toCamera, float fieldOfView, float fill)
    {
        if (points.Count == 0) throw new ArgumentException("nothing to frame", nameof(points));
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, -toCamera));
        var up = Vector3.Cross(-toCamera, right);
        float slope = MathF.Tan(fieldOfView * MathF.PI / 360f) * fill;

        // Seen from infinitely far, the middle is the middle of the points' spread across the view.
        var target = BoxCentre(points);
        var (side, lift) = Middle(points, target, right, up, toCamera, float.PositiveInfinity);
        target += right * side + up * lift;
        float distance = Distance(points, target, right, up, toCamera, slope);
        for (int pass = 0; pass < CentringPasses; pass++)
        {
            (side, lift) = Middle(points, target, right, up, toCamera, distance);
            target += (right * side + up * lift) * distance;
            distance = Distance(points, target, right, up, toCamera, slope);
        }

        float closest = float.MinValue, deepest = float.MaxValue;
        foreach (var p in points)
        {
            float depth = Vector3.Dot(p - target, toCamera);
            closest = MathF.Max(closest, depth);
            deepest = MathF.Min(deepest, depth);
        }
        float near = MathF.Max(0.01f, (distance - closest) * 0.5f);
        float far = (distance - deepest) * 2f + 1f;
        return new PortraitCamera(target + toCamera * distance, target, up, fieldOfView, near, far);
    }

    /// <summary>
    /// A point at sideways offset s and depth z towards the camera stays inside when s / (distance - z) is at most
    /// the slope, so the nearest distance that keeps every point inside is the largest s / slope + z.
    /// </summary>
    private static float Distance(IReadOnlyList<Vector3> points, Vector3 target, Vector3 right, Vector3 up, Vector3 toCamera, float slope)
    {
        float distance = 0f;
        foreach (var p in points)
        {
            var d = p - target;
            float side = MathF.Max(MathF.Abs(Vector3.Dot(d, right)), MathF.Abs(Vector3.Dot(d, up)));
            distance = MathF.Max(distance, side / slope + Vector3.Dot(d, toCamera));
        }
        return distance;
    }

    /// <summary>The middle of the points' spread across the picture, as slopes from the view's axis (world units when the camera is infinitely far).</summary>
    private static (float Side, float Lift) Middle(IReadOnlyList<Vector3> points, Vector3 target, Vector3 right, Vector3 up, Vector3 toCamera, float distance)
    {
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            var d = p - target;
            float scale = float.IsPositiveInfinity(distance) ? 1f : 1f / (distance - Vector3.Dot(d, toCamera));
            float x = Vector3.Dot(d, right) * scale, y = Vector3.Dot(d, up) * scale;
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
        }
        return ((minX + maxX) * 0.5f, (minY + maxY) * 0.5f);
    }

    private static Vector3 BoxCentre(IReadOnlyList<Vector3> points)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min + max) * 0.5f;
    }
}

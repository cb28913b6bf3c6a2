using System.Numerics;

namespace Trapline.Engine.Rendering.Painting;

public abstract partial class Shape
{
    public static Shape Circle(float cx, float cy, float radius) => new CircleShape(new Vector2(cx, cy), radius);

    public static Shape Circle(Vector2 center, float radius) => new CircleShape(center, radius);

    public static Shape Ellipse(float cx, float cy, float radiusX, float radiusY) =>
        new EllipseShape(new Vector2(cx, cy), new Vector2(radiusX, radiusY));

    /// <summary>An axis-aligned rectangle by its centre and size, with round corners of the given radius.</summary>
    public static Shape RoundedRect(float cx, float cy, float width, float height, float radius) =>
        new RoundedRectShape(new Vector2(cx, cy), new Vector2(width * 0.5f, height * 0.5f), radius);

    public static Shape Rect(float cx, float cy, float width, float height) => RoundedRect(cx, cy, width, height, 0f);

    /// <summary>A closed polygon, convex or simple concave, from x, y pairs.</summary>
    public static Shape Polygon(params float[] xy) => new PolygonShape(Pairs(xy));

    public static Shape Polygon(IReadOnlyList<Vector2> points) => new PolygonShape([.. points]);

    /// <summary>A thick line with round caps.</summary>
    public static Shape Line(float x1, float y1, float x2, float y2, float width) =>
        new PolylineShape([new Vector2(x1, y1), new Vector2(x2, y2)], width * 0.5f);

    /// <summary>A thick open path with round caps and joints, from x, y pairs.</summary>
    public static Shape Polyline(float width, params float[] xy) => new PolylineShape(Pairs(xy), width * 0.5f);

    public static Shape Polyline(float width, IReadOnlyList<Vector2> points) => new PolylineShape([.. points], width * 0.5f);

    /// <summary>A thick circular arc with round caps; a sweep of 360 degrees or more is a ring.</summary>
    public static Shape Arc(float cx, float cy, float radius, float startDegrees, float sweepDegrees, float width) =>
        new ArcShape(new Vector2(cx, cy), radius, startDegrees, sweepDegrees, width * 0.5f);

    public static Shape Ring(float cx, float cy, float radius, float width) => Circle(cx, cy, radius).Shell(width);

    /// <summary>A star of <paramref name="points"/> tips; the first tip points at <paramref name="rotationDegrees"/>.</summary>
    public static Shape Star(float cx, float cy, int points, float outerRadius, float innerRadius, float rotationDegrees = -90f)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = OnCircle(cx, cy, i % 2 == 0 ? outerRadius : innerRadius, rotationDegrees + i * 180f / points);
        return new PolygonShape(corners);
    }

    public static Shape RegularPolygon(float cx, float cy, int sides, float radius, float rotationDegrees = -90f)
    {
        var corners = new Vector2[sides];
        for (int i = 0; i < sides; i++)
            corners[i] = OnCircle(cx, cy, radius, rotationDegrees + i * 360f / sides);
        return new PolygonShape(corners);
    }

    /// <summary>The point at <paramref name="degrees"/> on a circle; recipes place teeth, spokes and sparks with it.</summary>
    public static Vector2 OnCircle(float cx, float cy, float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
    }

    private static Vector2[] Pairs(float[] xy)
    {
        if (xy.Length % 2 != 0 || xy.Length < 4)
            throw new ArgumentException("points come as x, y pairs, at least two of them", nameof(xy));
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return points;
    }
}

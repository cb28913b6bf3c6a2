using System.Numerics;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>
/// A region of the picture given by its signed distance in pixels, negative inside. Distances let the painter
/// anti-alias every edge analytically, and make outlines, rims and offsets one subtraction away.
/// Angles are in degrees, measured from +x towards +y: clockwise on the picture, whose rows run downwards.
/// </summary>
public abstract partial class Shape
{
    /// <summary>Signed distance to the edge in pixels; exact or an underestimate away from the edge.</summary>
    public abstract float Distance(Vector2 p);

    /// <summary>A box that holds every point whose distance is 0 or less.</summary>
    public abstract Box2 Bounds { get; }

    public static Shape operator |(Shape a, Shape b) => new UnionShape([a, b]);

    public static Shape operator &(Shape a, Shape b) => new IntersectionShape(a, b);

    public static Shape operator -(Shape a, Shape b) => new DifferenceShape(a, b);

    public static Shape Union(params IEnumerable<Shape> shapes) => new UnionShape([.. shapes]);

    /// <summary>The shape moved outwards by <paramref name="by"/> pixels (inwards when negative); corners round off.</summary>
    public Shape Grow(float by) => new OffsetShape(this, by);

    /// <summary>A band of the given width centred on the edge: the stroke of the outline.</summary>
    public Shape Shell(float width) => new ShellShape(this, width * 0.5f);

    public Shape Translated(float dx, float dy) => new TransformedShape(this, Matrix3x2.CreateTranslation(dx, dy), 1f);

    public Shape Rotated(float degrees, Vector2 pivot) =>
        new TransformedShape(this, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot), 1f);

    public Shape Scaled(float factor, Vector2 pivot) =>
        new TransformedShape(this, Matrix3x2.CreateScale(factor, pivot), factor);

    /// <summary>The shape and its mirror image about the vertical line x = <paramref name="axisX"/>.</summary>
    public Shape MirroredX(float axisX) =>
        this | new TransformedShape(this, Matrix3x2.CreateScale(-1f, 1f, new Vector2(axisX, 0f)), 1f);

    /// <summary>
    /// The same shape, remembering its distances at pixel centres: worth it when several fills paint it, its
    /// offsets or its copies moved by whole pixels. Use it within one picture; it is not thread-safe.
    /// </summary>
    public Shape Cached() => this is CachedShape ? this : new CachedShape(this);

    /// <summary>
    /// <paramref name="count"/> copies of the shape evenly turned about <paramref name="center"/>, for teeth,
    /// spikes and blades; the shape must fit in its own slice of the turn.
    /// </summary>
    public Shape RotationalCopies(int count, Vector2 center) => new RotationalCopiesShape(this, count, center);
}

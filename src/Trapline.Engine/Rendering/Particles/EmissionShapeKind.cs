namespace Trapline.Engine.Rendering.Particles;

public enum EmissionShapeKind
{
    /// <summary>From a disc across the axis, spreading outwards up to the cone's angle.</summary>
    Cone,

    /// <summary>From inside a ball, outwards in every direction.</summary>
    Sphere,

    /// <summary>From inside a box, along the axis.</summary>
    Box,
}

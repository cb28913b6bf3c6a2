/*
 * Copies a vector with one component replaced, and picks a component or unit direction by an Axis
 * value chosen at run time, as EulerAngles.FormNearest does to compare one angle of two triples.
 */
using System.Numerics;

namespace Trapline.Engine.Mathematics;

public static class Vector3Extensions
{
    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);
    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);
    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    /// <summary>
    /// Any value other than X or Y falls through to Z, so an undefined Axis does not throw.
    /// </summary>
    public static float Component(this Vector3 v, Axis axis) => axis switch
    {
        Axis.X => v.X,
        Axis.Y => v.Y,
        _ => v.Z,
    };

    public static Vector3 WithComponent(this Vector3 v, Axis axis, float value) => axis switch
    {
        Axis.X => v.WithX(value),
        Axis.Y => v.WithY(value),
        _ => v.WithZ(value),
    };

    public static Vector3 UnitVector(this Axis axis) => axis switch
    {
        Axis.X => Vector3.UnitX,
        Axis.Y => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };
}

public enum Axis
{
    X,
    Y,
    Z,
}

using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Services;

namespace Trapline.Engine.Rendering.Particles;

/// <summary>Where particles are born and which way they first fly, in the emitter node's own axes.</summary>
public readonly record struct EmissionShape(EmissionShapeKind Kind, float Angle, float Radius, Vector3 Size, Axis Axis)
{
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>A cone opening by <paramref name="angleDegrees"/> about <paramref name="axis"/>, born on a disc of <paramref name="radius"/>.</summary>
    public static EmissionShape Cone(float angleDegrees, float radius = 0f, Axis axis = Axis.Y) =>
        new(EmissionShapeKind.Cone, angleDegrees, radius, Vector3.Zero, axis);

    public static EmissionShape Sphere(float radius) => new(EmissionShapeKind.Sphere, 0f, radius, Vector3.Zero, Axis.Y);

    /// <summary>A box of full extents <paramref name="size"/>, emitting along <paramref name="axis"/>.</summary>
    public static EmissionShape Box(Vector3 size, Axis axis = Axis.Y) => new(EmissionShapeKind.Box, 0f, 0f, size, axis);

    /// <summary>A birth point and a unit direction, both in the emitter's local axes.</summary>
    public void Sample(IRandom random, out Vector3 position, out Vector3 direction)
    {
        switch (Kind)
        {
            case EmissionShapeKind.Sphere:
                direction = RandomUnitVector(random);
                position = direction * (Radius * MathF.Cbrt(random.Range(0f, 1f)));
                return;
            case EmissionShapeKind.Box:
                position = new Vector3(
                    random.Range(-0.5f, 0.5f) * Size.X,
                    random.Range(-0.5f, 0.5f) * Size.Y,
                    random.Range(-0.5f, 0.5f) * Size.Z);
                direction = Axis.UnitVector();
                return;
            default:
                SampleCone(random, out position, out direction);
                return;
        }
    }

    private void SampleCone(IRandom random, out Vector3 position, out Vector3 direction)
    {
        // The further out on the disc a particle is born, the more it leans outwards, so the spray keeps its cone.
        float spread = MathF.Sqrt(random.Range(0f, 1f));
        float around = random.Range(0f, MathF.Tau);
        float lean = spread * Angle * DegToRad;
        float cosAround = MathF.Cos(around), sinAround = MathF.Sin(around);
        position = AlongAxis(cosAround * spread * Radius, 0f, sinAround * spread * Radius);
        direction = AlongAxis(cosAround * MathF.Sin(lean), MathF.Cos(lean), sinAround * MathF.Sin(lean));
    }

    private static Vector3 RandomUnitVector(IRandom random)
    {
        float z = random.Range(-1f, 1f);
        float around = random.Range(0f, MathF.Tau);
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(around), ring * MathF.Sin(around), z);
    }

    /// <summary>Maps (across, along, across) onto the node's axes so that "along" is the shape's axis.</summary>
    private Vector3 AlongAxis(float a, float along, float b) => Axis switch
    {
        Axis.X => new Vector3(along, a, b),
        Axis.Z => new Vector3(a, b, along),
        _ => new Vector3(a, along, b),
    };
}

using System.Numerics;
using Trapline.Engine.Mathematics;

namespace Trapline.Engine.SceneGraph;

/// <summary>The node's transform: local position, rotation and scale, with the world matrix cached until something above changes.</summary>
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private bool worldDirty = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkTransformDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkTransformDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkTransformDirty(); }
    }

    /// <summary>Local Euler angles in degrees, read back into [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>World Euler angles in degrees, read back into [0, 360).</summary>
    public Vector3 WorldEulerAngles
    {
        get => EulerAngles.FromQuaternion(WorldRotation);
        set => WorldRotation = EulerAngles.ToQuaternion(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Local to world, in System.Numerics' row-vector convention (v * M).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                worldMatrix = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                worldDirty = false;
            }
            return worldMatrix;
        }
    }

    public Vector3 WorldPosition
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(Parent.WorldMatrix, out var toParent);
            LocalPosition = Vector3.Transform(value, toParent);
        }
    }

    public Quaternion WorldRotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.WorldRotation * localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.WorldRotation) * value;
    }

    /// <summary>World scale as the product of the scales up the chain; exact unless a rotated parent is scaled unevenly.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, WorldRotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, WorldRotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, WorldRotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    /// <summary>Turns the node about one of its own axes (<paramref name="inWorld"/> false) or a world axis.</summary>
    public void Rotate(Vector3 axis, float degrees, bool inWorld = false)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        if (inWorld) WorldRotation = turn * WorldRotation;
        else LocalRotation = localRotation * turn;
    }

    /// <summary>Turns the node so its +z axis points at <paramref name="target"/>, keeping <paramref name="worldUp"/> up.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var forward = target - WorldPosition;
        if (forward.LengthSquared() < 1e-12f) return;
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(worldUp, forward);
        if (right.LengthSquared() < 1e-12f) right = Vector3.UnitX;
        right = Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        WorldRotation = Quaternion.CreateFromRotationMatrix(basis);
    }

    private void SetLossyScale(Vector3 world)
    {
        var parentScale = Parent?.LossyScale ?? Vector3.One;
        LocalScale = new Vector3(
            SafeDivide(world.X, parentScale.X),
            SafeDivide(world.Y, parentScale.Y),
            SafeDivide(world.Z, parentScale.Z));
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void MarkTransformDirty()
    {
        // A clean node implies clean ancestors, so a dirty node already has dirty descendants.
        if (worldDirty) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++)
            children[i].MarkTransformDirty();
    }
}

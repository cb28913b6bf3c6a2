using System.Numerics;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// One instance of an instanced draw as raylib hands it to the shader: the model matrix, transposed to raylib's
/// layout, with the instance's colour in its bottom row. That row is (0, 0, 0, 1) for every affine transform, so it
/// is free to carry the colour and <see cref="ShaderSources.InstancedVertex"/> puts it back; raylib's
/// DrawMeshInstanced sends one matrix per instance and nothing else.
/// </summary>
internal static class InstanceTransform
{
    public static Matrix4x4 Pack(in Matrix4x4 world, Raylib_cs.Color color)
    {
        var packed = Matrix4x4.Transpose(world);
        // raylib turns a draw's colour bytes into colDiffuse the same way, so both paths shade alike.
        packed.M41 = color.R / 255f;
        packed.M42 = color.G / 255f;
        packed.M43 = color.B / 255f;
        packed.M44 = color.A / 255f;
        return packed;
    }
}

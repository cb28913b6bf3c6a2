using System.Numerics;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// One instance of an instanced draw as the <see cref="InstanceBuffer"/> hands it to the shader: the model matrix in
/// the GPU's column order, with the instance's colour in the row an affine transform leaves as (0, 0, 0, 1), where
/// <see cref="ShaderSources.InstancedVertex"/> takes it back out; an instance is one matrix and nothing else.
/// </summary>
/// <remarks>
/// The GPU reads a mat4 column after column. The game's matrices put a point in a row and the translation in the
/// fourth row, so their memory, row after row, is already the columns of the matrix the shader applies, and that
/// matrix's bottom row is their fourth column.
/// </remarks>
internal static class InstanceTransform
{
    public static Matrix4x4 Pack(in Matrix4x4 world, Raylib_cs.Color color)
    {
        var packed = world;
        // raylib turns a draw's colour bytes into colDiffuse the same way, so both paths shade alike.
        packed.M14 = color.R / 255f;
        packed.M24 = color.G / 255f;
        packed.M34 = color.B / 255f;
        packed.M44 = color.A / 255f;
        return packed;
    }
}

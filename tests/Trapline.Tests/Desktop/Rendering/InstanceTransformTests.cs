/*
 * Checks that a world matrix and a colour packed into one matrix still move points correctly when
 * read the way the shader reads them. The test multiplies a point by hand from the raw floats and
 * compares it with the library's own transform.
 */
using System.Numerics;
using Trapline.Desktop.Rendering;

namespace Trapline.Tests.Desktop.Rendering;

public sealed class InstanceTransformTests
{
    [Fact]
    public void APackedTransform_IsTheModelMatrixColumnAfterColumn_WithTheColourInTheRowAnAffineTransformLeavesFree()
    {
        // Uneven scale, a turn about three axes and a shift leave no symmetry, so a transposed
        // matrix or swapped axes would move the point elsewhere.
        var world = Matrix4x4.CreateScale(0.5f, 2f, 1.5f)
            * Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 1.1f)
            * Matrix4x4.CreateTranslation(3f, -1f, 12f);

        var packed = InstanceTransform.Pack(world, new Raylib_cs.Color(255, 51, 0, 128));

        // The shader's mat4 is read column after column: the packed matrix's memory, row after row.
        var columns = MemoryMarshalFloats(packed);
        var point = new Vector3(0.3f, -2f, 4f);
        var expected = Vector3.Transform(point, world);
        var moved = new Vector3(
            columns[0] * point.X + columns[4] * point.Y + columns[8] * point.Z + columns[12],
            columns[1] * point.X + columns[5] * point.Y + columns[9] * point.Z + columns[13],
            columns[2] * point.X + columns[6] * point.Y + columns[10] * point.Z + columns[14]);
        Assert.True(Vector3.Distance(expected, moved) < 1e-4f, $"{moved} instead of {expected}");
        // The bottom row, which held (0, 0, 0, 1), carries the colour.
        Assert.Equal(new Vector4(0f, 0f, 0f, 1f), new Vector4(world.M14, world.M24, world.M34, world.M44));
        // Channels are divided by 255: 51 becomes 0.2. They sit at every fourth float, the places
        // the hand multiplication skips.
        Assert.Equal(new Vector4(1f, 0.2f, 0f, 128 / 255f), new Vector4(columns[3], columns[7], columns[11], columns[15]));
    }

    private static float[] MemoryMarshalFloats(Matrix4x4 m) => System.Runtime.InteropServices.MemoryMarshal.Cast<Matrix4x4, float>([m]).ToArray();
}

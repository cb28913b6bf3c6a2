using System.Numerics;
using Trapline.Desktop.Rendering;

namespace Trapline.Tests.Desktop.Rendering;

public sealed class InstanceTransformTests
{
    [Fact]
    public void APackedTransform_IsRaylibsModelMatrix_WithTheColourInTheRowAnAffineTransformLeavesFree()
    {
        var world = Matrix4x4.CreateScale(0.5f, 2f, 1.5f)
            * Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 1.1f)
            * Matrix4x4.CreateTranslation(3f, -1f, 12f);
        var raylibModel = Matrix4x4.Transpose(world);

        var packed = InstanceTransform.Pack(world, new Raylib_cs.Color(255, 51, 0, 128));

        // The row the colour takes held (0, 0, 0, 1): nothing of the transform is lost.
        Assert.Equal(new Vector4(0f, 0f, 0f, 1f), new Vector4(raylibModel.M41, raylibModel.M42, raylibModel.M43, raylibModel.M44));
        Assert.Equal(new Vector4(1f, 0.2f, 0f, 128 / 255f), new Vector4(packed.M41, packed.M42, packed.M43, packed.M44));
        Assert.Equal(raylibModel with { M41 = 0f, M42 = 0f, M43 = 0f, M44 = 1f }, packed with { M41 = 0f, M42 = 0f, M43 = 0f, M44 = 1f });
        // raylib reads the translation from the fourth column.
        Assert.Equal(new Vector3(3f, -1f, 12f), new Vector3(packed.M14, packed.M24, packed.M34));
    }
}

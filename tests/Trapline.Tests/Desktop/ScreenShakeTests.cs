using Trapline.Desktop;

namespace Trapline.Tests.Desktop;

public sealed class ScreenShakeTests
{
    [Theory]
    [InlineData(255, 3f, 6.01f)]
    [InlineData(30, 0.3f, 0.99f)]
    [InlineData(1, 0f, 0.05f)]
    public void TheOffset_GrowsWithTheAmplitude(int amplitude, float atLeast, float atMost)
    {
        var shake = new ScreenShake();
        shake.Shake(1000, amplitude);

        float peak = 0f;
        for (int frame = 0; frame < 10; frame++)
        {
            shake.Advance(1f / 240f);
            peak = MathF.Max(peak, shake.Offset.Length());
        }

        Assert.InRange(peak, atLeast, atMost);
    }

    [Fact]
    public void TheShake_FadesOut_AndEndsWithItsDuration()
    {
        var shake = new ScreenShake();
        shake.Shake(200, 255);
        shake.Advance(0.1f);
        float halfway = shake.CurrentStrength;
        shake.Advance(0.1f);

        Assert.Equal(ScreenShake.MaxOffsetPixels / 2f, halfway, 2);
        Assert.Equal(0f, shake.CurrentStrength);
        Assert.Equal(System.Numerics.Vector2.Zero, shake.Offset);
    }

    [Fact]
    public void AWeakShake_DoesNotCutAStrongOneShort_ButAStrongOneTakesOver()
    {
        var shake = new ScreenShake();
        shake.Shake(500, 255);
        shake.Shake(50, 30);
        Assert.Equal(ScreenShake.MaxOffsetPixels, shake.CurrentStrength, 3);

        shake.Advance(0.45f);
        shake.Shake(300, 128);
        Assert.Equal(128f / 255f * ScreenShake.MaxOffsetPixels, shake.CurrentStrength, 3);
    }
}

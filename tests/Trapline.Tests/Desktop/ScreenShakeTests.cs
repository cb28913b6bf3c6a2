/*
 * Checks how a vibration request becomes a screen shake: its strength, its length, its fade and
 * what happens when requests overlap. The tests drive ScreenShake by hand through Shake and
 * Advance, so time passes only as they say and no window is needed.
 */
using Trapline.Desktop;

namespace Trapline.Tests.Desktop;

public sealed class ScreenShakeTests
{
    [Theory]
    // The vibrations the game asks for: heavy trap strikes, mini bombs, bursts of kills.
    [InlineData(50, 255, 0.2f, 10f, 14.01f)]
    [InlineData(30, 210, 0.12f, 6.5f, 9.6f)]
    [InlineData(30, 160, 0.12f, 3.7f, 5.6f)]
    public void AVibration_ShakesTheWorldLongerThanItBuzzes_AndHarderTheHeavierItIs(int milliseconds, int amplitude, float lasts, float atLeast, float atMost)
    {
        var shake = new ScreenShake();
        shake.Shake(milliseconds, amplitude);

        float peak = 0f;
        // Twelve samples 1/240 s apart cover the first 0.05 s, because a single offset may be
        // caught at a small point of its swing.
        for (int frame = 0; frame < 12; frame++)
        {
            peak = MathF.Max(peak, shake.Offset.Length());
            shake.Advance(1f / 240f);
        }
        // For a 0.2 s shake this moves the clock from 0.05 to 0.15 s, where it must still run; the
        // next 0.051 s takes it just past its end.
        shake.Advance(lasts - 0.05f - 12f / 240f);
        Assert.True(shake.CurrentStrength > 0f, "the shake ended early");
        shake.Advance(0.051f);

        Assert.InRange(peak, atLeast, atMost);
        Assert.Equal(0f, shake.CurrentStrength);
        Assert.Equal(System.Numerics.Vector2.Zero, shake.Offset);
    }

    [Fact]
    public void TheShake_FadesOut_OverItsLength()
    {
        var shake = new ScreenShake();
        shake.Shake(50, 255);
        shake.Advance(0.1f);

        // The 50 ms vibration shakes for 0.2 s and fades linearly, so half the strength is left at
        // 0.1 s.
        Assert.Equal(ScreenShake.MaxOffsetPixels / 2f, shake.CurrentStrength, 2);
    }

    [Fact]
    public void AWeakShake_DoesNotCutAStrongOneShort_ButAStrongOneTakesOver()
    {
        var shake = new ScreenShake();
        shake.Shake(50, 255);
        shake.Shake(30, 160);
        Assert.Equal(ScreenShake.MaxOffsetPixels, shake.CurrentStrength, 3);

        shake.Advance(0.19f);
        // At 0.19 of 0.2 s the strong shake is down to 5% of the maximum, so the new one at
        // (210/255)², about 68%, wins.
        shake.Shake(30, 210);
        Assert.Equal(210f * 210f / (255f * 255f) * ScreenShake.MaxOffsetPixels, shake.CurrentStrength, 3);
    }
}

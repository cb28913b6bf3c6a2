/*
 * Measures the game's synthesized sounds as raw samples, then checks how they are wired into the
 * sound manager. Effects and music come from SoundLibrary.Shared and are judged by peak, RMS level
 * and length, using the small helpers at the end of the class. The last test builds a SoundManager
 * in a bare host and matches its template fields to the recipes by name and order.
 */
using System.Reflection;
using Trapline.Content.Sounds;
using Trapline.Engine.Audio;
using Trapline.Engine.SceneGraph;
using Trapline.Services;

namespace Trapline.Tests.Services;

public sealed class SoundClipTests
{
    // -1 dBFS, give or take a little.
    private const float PeakLow = 0.87f, PeakHigh = 0.9f;

    /// <summary>
    /// The rows come from the recipes themselves, so a new effect is tested without an edit here;
    /// unless LengthFor names it, it must last 0.3 to 2 s.
    /// </summary>
    public static TheoryData<string> EffectNames => [.. SoundRecipes.Effects.Select(r => r.Name)];

    /// <summary>How long each effect may last, from the event that plays it.</summary>
    private static (float Min, float Max) LengthFor(string name) => name switch
    {
        SoundRecipes.MachineGun => (0.1f, 0.3f),        // one step of a burst, every 0.1 s
        SoundRecipes.GroundBlade => (0.15f, 0.4f),      // four within 0.55 s
        SoundRecipes.Dia => (0.2f, 0.8f),               // every kill
        SoundRecipes.LevelCompleted or SoundRecipes.LevelFailed => (1f, 2.5f), // the end screen shows after 1 s
        _ => (0.3f, 2f),
    };

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effect_IsAudibleUnclippedAndDiesAwayWithinALengthThatFitsItsEvent(string name)
    {
        var clip = SoundLibrary.Shared[name];

        Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));
        var (min, max) = LengthFor(name);
        Assert.InRange(clip.LengthSeconds, min, max);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(Peak(clip.Samples), PeakLow, PeakHigh);
        Assert.True(Rms(clip.Samples) > 0.03f, "too quiet to hear");

        // The sound has faded before the clip ends, so it is not cut off.
        int tail = clip.Samples.Length / 20;
        // The last twentieth must be under a quarter as loud as the loudest stretch of equal
        // length. A 1 s clip at 44100 Hz compares its final 2205 samples.
        Assert.True(Rms(clip.Samples.AsSpan(clip.Samples.Length - tail)) < 0.25f * LoudestWindow(clip.Samples, tail));
    }

    [Fact]
    public void Music_IsAnEightToSixteenSecondLoopWithNoJumpAtTheLoopPointAndNoGaps()
    {
        var clip = SoundLibrary.Shared.Music;
        var s = clip.Samples;

        Assert.InRange(clip.LengthSeconds, 8f, 16f);
        Assert.InRange(Peak(s), PeakLow, PeakHigh);
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        // Looping steps from the last sample to the first, so that step may be no larger than the
        // largest one already inside the tune.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, "the loop point clicks");
        // Every quarter second of the tune carries sound.
        int window = clip.SampleRate / 4;
        for (int at = 0; at + window <= s.Length; at += window)
            Assert.True(Rms(s.AsSpan(at, window)) > 0.02f, $"silent near {at / (float)clip.SampleRate:0.00} s");
    }

    [Fact]
    public void Templates_AreTheSoundManagersFieldsInOrder_EachCarryingItsOwnClip()
    {
        var fields = typeof(SoundManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(SceneObject)).ToArray();
        // The order counts as well as the names: moving a field or a recipe on one side alone
        // fails here.
        Assert.Equal(fields.Select(f => f.Name), SoundRecipes.Effects.Select(r => r.Name));

        SoundManager manager = null!;
        // The build callback runs during the boot, so manager is set by the time Booted returns.
        TestScenes.Booted(scene => manager = SoundManagerBuilder.Build(scene, SoundLibrary.Shared));
        foreach (var field in fields)
        {
            var template = (SceneObject)field.GetValue(manager)!;
            // A template belongs to no scene; it is there to be cloned.
            Assert.Null(template.Scene);
            Assert.Equal(field.Name, template.RequireComponent<AudioSource>().Clip!.Name);
        }
        Assert.Equal("Dia", manager.dia.Name);
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0f;
        foreach (float v in s) peak = MathF.Max(peak, MathF.Abs(v));
        return peak;
    }

    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += v * v;
        // The divisor is at least 1, so an empty span gives 0 instead of NaN.
        return (float)Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    private static float LoudestWindow(float[] s, int window)
    {
        float loudest = 0f;
        // Windows overlap by half, so a loud moment split by one window falls whole into another.
        // The window must be at least 2 samples, or the step would be 0 and the loop would not
        // end.
        for (int at = 0; at + window <= s.Length; at += window / 2)
            loudest = MathF.Max(loudest, Rms(s.AsSpan(at, window)));
        return loudest;
    }
}

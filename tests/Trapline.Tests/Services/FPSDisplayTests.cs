/*
 * Checks the frame-time readout: where it is drawn, how its value is smoothed and when its text is
 * rebuilt. Start boots a host with the display in its scene and sets the launch switch and screen
 * size; each Step then runs a frame, and the tests read the overlay labels or the display itself.
 * The display smooths real frame time, which the tests keep apart from the game's own step and
 * time scale.
 */
using Trapline.Engine;
using Trapline.Engine.Mathematics;
using Trapline.Engine.UI;
using Trapline.Services;

namespace Trapline.Tests.Services;

public sealed class FPSDisplayTests
{
    private const float Frame = 1f / 60f;

    private static (GameHost Host, FPSDisplay Display) Start(bool show = true, int width = 1080, int height = 1920)
    {
        // Assigned by the scene callback while Booted runs, so it is set before this method
        // returns it.
        FPSDisplay display = null!;
        var host = TestScenes.Booted(scene => display = DiagnosticsBuilder.Build(scene),
            h => h.Services.Add(new LaunchOptions { ShowFrameTime = show }));
        host.Services.Get<ScreenSize>().Set(width, height);
        return (host, display);
    }

    [Theory]
    [InlineData(1080, 1920, 38)]
    [InlineData(608, 1080, 21)]
    public void Label_IsTwoPercentOfTheScreenHigh_InRed_HalfALineClearOfTheTopLeftCorner(int width, int height, int size)
    {
        var (host, _) = Start(width: width, height: height);
        host.Step(Frame);

        var label = host.Services.Get<OverlayLabels>()[0];
        // Two percent of 1920 is 38.4, cut to 38, giving a margin of 19 and a width of 1042. For
        // 1080 it is 21.6, cut to 21, with a margin of 10.5.
        float margin = size / 2f;
        Assert.Equal((margin, margin, width - 2f * margin, (float)size, size), (label.X, label.Y, label.Width, label.Height, label.FontSize));
        Assert.Equal(new Color(1f, 0f, 0.025f, 1f), label.Color);
    }

    [Fact]
    public void SteadySixtyFramesASecond_Reads16Point7Ms_WithoutRebuildingTheText()
    {
        var (host, display) = Start();
        // Starts the average at its final value, so the text is steady from the first frame.
        display.deltaTime = Frame;
        host.Step(Frame);
        var first = display.Text;
        host.Step(Frame);

        Assert.Equal("16.7 ms (60 fps)", display.Text);
        // The same string object, not just equal text: an unchanged readout must not allocate a
        // new one.
        Assert.Same(first, display.Text);
        Assert.Same(first, host.Services.Get<OverlayLabels>()[1].Text);
    }

    [Fact]
    public void AJumpInRealFrameTime_MovesTheReadoutATenthOfTheWay_WhateverTheTimeScale()
    {
        var (host, display) = Start();
        display.deltaTime = Frame;
        host.Time.TimeScale = 0f;
        host.Step(0.1f);
        // A tenth of the way from 0.0167 to 0.1 is 0.025. Game time stands still at scale 0, so
        // the move must come from real time.
        Assert.Equal(Frame + (0.1f - Frame) * 0.1f, display.deltaTime, 1e-6f);
    }

    [Fact]
    public void ReadsTheFramesRealDuration_NotTheFixedStepTheGameIsGiven()
    {
        var (host, display) = Start();
        // The second argument is the real duration. Each step closes a tenth of the gap, so after
        // 200 steps the average is practically 0.029 s, or 34 whole frames a second.
        for (int i = 0; i < 200; i++) host.Step(Frame, 0.029f);

        Assert.Equal("29.0 ms (34 fps)", display.Text);
        Assert.Equal(200 * Frame, host.Time.Time, 3);
    }

    [Fact]
    public void WithoutTheLaunchSwitch_NothingIsDrawn()
    {
        var (host, _) = Start(show: false);
        host.Step(Frame);
        Assert.Equal(0, host.Services.Get<OverlayLabels>().Count);
    }
}

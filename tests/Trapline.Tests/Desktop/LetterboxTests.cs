/*
 * Checks how Letterbox.Fit scales and centres the canvas in a window, and how TryToCanvas turns a
 * window pixel into a canvas point. The rows imply a canvas of 1080 by 1920 with its origin in the
 * middle and y pointing up.
 */
using System.Numerics;
using Trapline.Desktop.Rendering;

namespace Trapline.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1080, 960, 0.5f, 270f, 0f)]
    [InlineData(540, 1200, 0.5f, 0f, 120f)]
    [InlineData(2160, 3840, 2f, 0f, 0f)]
    public void TheCanvas_FitsUniformly_AndIsCentred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.OffsetX, 3);
        Assert.Equal(offsetY, box.OffsetY, 3);
    }

    [Theory]
    [InlineData(540f, 480f, 0f, 0f)]
    [InlineData(270f, 0f, -540f, 960f)]
    [InlineData(810f, 960f, 540f, -960f)]
    [InlineData(540f, 240f, 0f, 480f)]
    public void AWindowPixel_MapsToTheCanvasPoint_UnderIt(float x, float y, float canvasX, float canvasY)
    {
        // The scale is 960 / 1920 = 0.5, so the canvas is 540 pixels wide with bars of 270. Pixel
        // (540, 240) lies 240 above the centre, giving y = 240 / 0.5 = 480.
        var box = Letterbox.Fit(1080, 960);

        Assert.True(box.TryToCanvas(new Vector2(x, y), out var point));
        Assert.Equal(canvasX, point.X, 2);
        Assert.Equal(canvasY, point.Y, 2);
    }

    /// <summary>
    /// In this window the canvas spans x from 270 to 810, so 100 and 1000 fall on the left and
    /// right bars.
    /// </summary>
    [Theory]
    [InlineData(100f, 480f)]
    [InlineData(1000f, 10f)]
    public void APressOnTheBars_ReachesNoCanvasPoint(float x, float y)
    {
        Assert.False(Letterbox.Fit(1080, 960).TryToCanvas(new Vector2(x, y), out _));
    }
}

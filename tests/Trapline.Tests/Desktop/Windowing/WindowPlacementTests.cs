/*
 * Checks how saved window settings are fitted to the monitors present at start. Fit takes the
 * settings and a monitor list and returns adjusted settings, so the tests need no real screen.
 */
using Trapline.Desktop.Windowing;

namespace Trapline.Tests.Desktop.Windowing;

public sealed class WindowPlacementTests
{
    private static readonly MonitorArea Laptop = new(0, 0, 1920, 1080);
    private static readonly MonitorArea RightScreen = new(1920, 0, 2560, 1440);

    /// <summary>
    /// At x = 1900 the window reaches over to the right screen and keeps its place, while y = 1070
    /// leaves only 10 pixels of the laptop's height below its top edge and loses it.
    /// </summary>
    [Theory]
    [InlineData(100, 50, true)]
    [InlineData(2500, 200, true)]
    [InlineData(-800, 100, false)]
    [InlineData(5000, 100, false)]
    [InlineData(100, 1070, false)]
    [InlineData(1900, 100, true)]
    public void AWindowKeepsItsPlace_OnlyWhileItsTitleBarIsOnAMonitor(int x, int y, bool kept)
    {
        var saved = new WindowSettings { X = x, Y = y };
        var fitted = WindowPlacement.Fit(saved, [Laptop, RightScreen]);
        // Both coordinates are dropped together; a half-kept position would fail here.
        Assert.Equal(kept ? (x, y) : (null, null), (fitted.X, fitted.Y));
    }

    [Fact]
    public void AWindowFromAnUnpluggedMonitor_IsPlacedByTheSystem_AndFitsTheMonitorThatIsLeft()
    {
        var saved = new WindowSettings { Width = 1400, Height = 2400, X = 2200, Y = 100, FullScreen = true };

        var fitted = WindowPlacement.Fit(saved, [Laptop]);

        // Height 2400 is cut to the laptop's 1080, width 1400 already fits, and the full-screen
        // choice survives the lost position.
        Assert.Equal(new WindowSettings { Width = 1400, Height = 1080, FullScreen = true }, fitted);
    }

    [Fact]
    public void AWindowThatFits_IsLeftAlone()
    {
        var saved = new WindowSettings { Width = 600, Height = 1000, X = 2000, Y = 30 };
        Assert.Equal(saved, WindowPlacement.Fit(saved, [Laptop, RightScreen]));
    }
}

using Vesta.Raylib;
using Vesta.Storage;

namespace Vesta.Tests.Window;

public class WindowPlacementTests
{
    [Theory]
    [InlineData(1280, 1024, 531, 944)] // the virtual test screen: height bound
    [InlineData(800, 600, 288, 512)] // a small screen: the window fits below its task bar
    [InlineData(3840, 2160, 1170, 2080)]
    [InlineData(600, 2000, 594, 1056)] // a tall, narrow screen: width bound
    public void A_new_window_is_the_largest_exact_9_by_16_that_fits_the_work_area(int monitorWidth, int monitorHeight, int width, int height)
    {
        var placement = WindowPlacement.ForMonitor(monitorWidth, monitorHeight);
        Assert.Equal((width, height), (placement.Width, placement.Height));
        Assert.Equal(width * 16, height * 9);
        Assert.True(height <= monitorHeight - WindowPlacement.DesktopChrome && width <= monitorWidth);
    }

    [Fact]
    public void The_kept_size_and_position_come_back_while_they_fit_the_monitor()
    {
        var preferences = new PreferenceStore(new Log(() => 0));
        Assert.Null(WindowPlacement.Remembered(preferences, 1920, 1080));

        new WindowPlacement(600, 900, 40, 60).Remember(preferences);
        Assert.Equal(new WindowPlacement(600, 900, 40, 60), WindowPlacement.Remembered(preferences, 1920, 1080));
        // On a smaller monitor now: the size no longer fits, so the default is used.
        Assert.Null(WindowPlacement.Remembered(preferences, 800, 600));

        new WindowPlacement(600, 900, 2500, 60).Remember(preferences);
        Assert.Equal(new WindowPlacement(600, 900), WindowPlacement.Remembered(preferences, 1920, 1080));
    }
}

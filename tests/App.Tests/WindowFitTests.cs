using Desktop;
using Engine.Rendering;
using Engine.Storage;

namespace App.Tests;

/// <summary>The window's size and place suit the monitor: a first window takes a share of it, a remembered or picked
/// size is kept when it fits and brought inside it when it does not.</summary>
[Collection(InProcessApp.Name)]
public sealed class WindowFitTests
{
    /// <summary>A desktop with a 40-pixel task bar at the bottom and a 30-pixel title bar round the window.</summary>
    static (DesktopArea, PixelSize) TaskBar(int width, int height) => (new DesktopArea(0, 0, width, height - 40), new PixelSize(0, 30));

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(3840, 2160)]
    public void A_first_window_is_16_by_9_or_the_smallest_layout_and_inside_the_usable_area(int width, int height)
    {
        var monitor = new DesktopArea(0, 0, width, height);
        var usable = WindowFit.UsableArea(monitor, TaskBar(width, height));
        var size = WindowFit.FirstSize(usable);

        Assert.True(size.FitsIn(usable), $"{size} on {monitor}");
        Assert.True(size.Width >= width / 2 || size == WindowFit.Smallest, $"{size} is a small share of {monitor}");
        Assert.True(size.Width * 9 == size.Height * 16 || size == WindowFit.Smallest, $"{size}");
    }

    /// <summary>The window-size setting offers what fits the desktop's real work area, less the window's frame; with
    /// no window manager to ask (as under Xvfb) the whole monitor is the window's.</summary>
    [Theory]
    [InlineData(800, 600, true, "640x480")]
    [InlineData(1280, 720, true, "640x480 800x600 960x540 1024x576 1152x648")]
    [InlineData(1920, 1080, true, "640x480 800x600 960x540 1024x576 1024x768 1152x648 1280x720 1366x768 1600x900")]
    [InlineData(2560, 1440, true, "640x480 800x600 960x540 1024x576 1024x768 1152x648 1280x720 1366x768 1600x900 1920x1080")]
    [InlineData(800, 600, false, "640x480 800x600")]
    [InlineData(1280, 720, false, "640x480 800x600 960x540 1024x576 1152x648 1280x720")]
    public void The_window_sizes_offered_are_those_that_fit_the_work_area(int width, int height, bool taskBar, string offered)
    {
        var usable = WindowFit.UsableArea(new DesktopArea(0, 0, width, height), taskBar ? TaskBar(width, height) : null);
        var display = new DisplaySettings { UsableArea = usable };

        var fits = Game.Settings.WindowSizes.Choices.Where(c => Game.Settings.WindowSizes.Fits(display, c.Name)).Select(c => c.Name);
        Assert.Equal(offered, string.Join(' ', fits));
    }

    [Fact]
    public void The_work_area_counts_only_on_the_window_s_monitor_and_a_nonsense_one_is_ignored()
    {
        // Two monitors side by side; the task bar is on the left one only.
        var work = (new DesktopArea(0, 0, 3840, 1040), new PixelSize(8, 31));
        Assert.Equal(new PixelSize(1912, 1009), WindowFit.UsableArea(new DesktopArea(1920, 0, 1920, 1080), work));
        Assert.Equal(new PixelSize(1280, 720), WindowFit.UsableArea(new DesktopArea(0, 0, 1280, 720), (new DesktopArea(5000, 0, 10, 10), default)));
    }

    [Theory]
    [InlineData(1280, 720, 1920, 1010, 1280, 720)]
    [InlineData(3840, 2160, 1920, 1010, 1920, 1010)]
    [InlineData(1920, 1080, 800, 530, 800, 530)]
    [InlineData(300, 200, 1920, 1010, 640, 480)]
    public void A_size_is_kept_when_it_fits_and_clamped_to_the_usable_area_when_not(int w, int h, int uw, int uh, int ew, int eh) =>
        Assert.Equal(new PixelSize(ew, eh), WindowFit.Clamp(new PixelSize(w, h), new PixelSize(uw, uh)));

    [Fact]
    public void A_remembered_place_is_kept_on_the_monitor_and_a_place_off_it_is_centred()
    {
        var left = new DesktopArea(0, 0, 1920, 1080);
        var right = new DesktopArea(1920, 0, 1920, 1080);
        var usable = new PixelSize(1920, 1010);
        var size = new PixelSize(1280, 720);
        Assert.Equal((100, 50), WindowFit.Position((100, 50), size, left, usable));
        Assert.Equal((2020, 50), WindowFit.Position((2020, 50), size, right, usable));
        int centredY = (1010 - 720) / 2;
        Assert.Equal((1920 + 320, centredY), WindowFit.Position((100, 50), size, right, usable));
        Assert.Equal((320, centredY), WindowFit.Position((1500, 900), size, left, usable));
        Assert.Equal((320, centredY), WindowFit.Position(null, size, left, usable));
    }

    [Fact]
    public void The_placement_is_stored_as_text_and_an_unreadable_one_is_ignored()
    {
        var prefs = PrefStore.InMemory();
        new WindowPlacement(-20, 40, new PixelSize(1024, 576)).Store(prefs);
        Assert.Equal(new WindowPlacement(-20, 40, new PixelSize(1024, 576)), WindowPlacement.Read(prefs));

        prefs.SetString(WindowPlacement.Key, "10,20,wide,576");
        Assert.Null(WindowPlacement.Read(prefs));
        prefs.SetString(WindowPlacement.Key, "10,20,0,576");
        Assert.Null(WindowPlacement.Read(prefs));
    }
}

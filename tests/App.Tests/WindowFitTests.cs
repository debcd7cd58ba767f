using Desktop;
using Engine.Rendering;
using Engine.Storage;

namespace App.Tests;

/// <summary>The window's size and place suit the monitor: a first window takes a share of it, a remembered or picked
/// size is kept when it fits and brought inside it when it does not.</summary>
[Collection(InProcessApp.Name)]
public sealed class WindowFitTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(3840, 2160)]
    public void A_first_window_is_16_by_9_or_the_smallest_layout_and_inside_the_usable_area(int width, int height)
    {
        var monitor = new PixelSize(width, height);
        var size = WindowFit.FirstSize(monitor);
        var usable = WindowFit.UsableArea(monitor);

        Assert.True(size.FitsIn(usable), $"{size} on {monitor}");
        Assert.True(size.FitsIn(monitor));
        Assert.True(size.Width >= width / 2 || size == WindowFit.Smallest, $"{size} is a small share of {monitor}");
        Assert.True(size.Width * 9 == size.Height * 16 || size == WindowFit.Smallest, $"{size}");
    }

    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(3840, 2160, 1920, 1080, 1920, 984)]
    [InlineData(1920, 1080, 800, 600, 800, 504)]
    [InlineData(300, 200, 1920, 1080, 640, 480)]
    public void A_size_is_kept_when_it_fits_and_clamped_to_the_usable_area_when_not(int w, int h, int mw, int mh, int ew, int eh) =>
        Assert.Equal(new PixelSize(ew, eh), WindowFit.Clamp(new PixelSize(w, h), new PixelSize(mw, mh)));

    [Fact]
    public void A_remembered_place_is_kept_on_the_monitor_and_a_place_off_it_is_centred()
    {
        var monitor = new PixelSize(1920, 1080);
        var size = new PixelSize(1280, 720);
        Assert.Equal((100, 50), WindowFit.Position((100, 50), size, (0, 0), monitor));
        Assert.Equal((2020, 50), WindowFit.Position((2020, 50), size, (1920, 0), monitor));
        int centredY = (WindowFit.UsableArea(monitor).Height - 720) / 2;
        Assert.Equal((1920 + 320, centredY), WindowFit.Position((100, 50), size, (1920, 0), monitor));
        Assert.Equal((320, centredY), WindowFit.Position((1500, 900), size, (0, 0), monitor));
        Assert.Equal((320, centredY), WindowFit.Position(null, size, (0, 0), monitor));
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

namespace App.Tests;

/// <summary>The window size picked in a window on a real screen: taken at once, kept for the next start, and brought
/// inside a smaller monitor; and the brightness the window draws with.</summary>
public sealed class WindowSizeTests
{
    [ScreenFact]
    [Trait("Category", "Windowed")]
    public void A_picked_window_size_is_kept_for_the_next_start_and_clamped_to_a_smaller_monitor()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");

        Assert.Equal((1600, 900), Picture(folder, data, "1920x1080", "--set", "settings.windowSize=1600x900"));
        Assert.Equal((1600, 900), Picture(folder, data, "1920x1080"));

        // No window manager under Xvfb: the whole screen is the window's to take.
        Assert.Equal((1280, 720), Picture(folder, data, "1280x720"));
    }

    /// <summary>The brightness setting scales the drawn world: the same frame at half brightness is about half as bright.</summary>
    [ScreenFact]
    [Trait("Category", "Windowed")]
    public void Half_brightness_draws_the_world_about_half_as_bright()
    {
        using var folder = new TempFolder();
        double normal = Brightness(folder, "normal");
        double half = Brightness(folder, "half", "--set", "settings.brightness=0.5");

        Assert.InRange(half / normal, 0.4, 0.65);
    }

    static double Brightness(TempFolder folder, string name, params string[] more)
    {
        string shot = folder.File($"{name}.png");
        var (exitCode, error) = WindowRun.RunOn("1280x720", TimeSpan.FromSeconds(60),
            ["--frames", "10", "--scene", "3", "--seed", "1", "--window", "800x600", "--screenshot", shot, "--data-dir", folder.File(name), .. more]);
        Assert.True(exitCode == 0, $"Exit status {exitCode}; standard error:\n{error}");
        var (_, _, pixels) = PngPixels.Read(shot);
        return pixels.Average(p => ((p >> 16) & 0xff) + ((p >> 8) & 0xff) + (p & 0xff));
    }

    static (int Width, int Height) Picture(TempFolder folder, string data, string screen, params string[] more)
    {
        string shot = folder.File($"shot-{screen}-{more.Length}.png");
        var (exitCode, error) = WindowRun.RunOn(screen, TimeSpan.FromSeconds(60), ["--frames", "10", "--scene", "3", "--screenshot", shot, "--data-dir", data, .. more]);
        Assert.True(exitCode == 0, $"Exit status {exitCode} on a {screen} screen; standard error:\n{error}");
        var (width, height, _) = PngPixels.Read(shot);
        return (width, height);
    }
}

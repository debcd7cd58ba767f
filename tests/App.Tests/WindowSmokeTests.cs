namespace App.Tests;

[Trait("Category", "Windowed")]
public sealed class WindowSmokeTests
{
    [WindowFact]
    public void The_app_draws_120_frames_in_a_window_and_saves_a_picture_with_content()
    {
        using var folder = new TempFolder();
        string shot = folder.File("shot.png");

        var (exitCode, error) = WindowRun.Run(TimeSpan.FromSeconds(60), "--frames", "120", "--scene", "3", "--window", "1280x720", "--screenshot", shot, "--data-dir", folder.File("data"));

        Assert.True(exitCode == 0, $"Exit status {exitCode}; standard error:\n{error}");
        var (width, height, pixels) = PngPixels.Read(shot);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(pixels.Distinct().Count() > 256, "The picture has hardly any colours: was anything drawn?");

        // Sky above, ground below: the top and bottom rows differ.
        Assert.NotEqual(pixels[width / 2], pixels[((height - 1) * width) + (width / 2)]);

        // The heads-up display is drawn over the scene: its health bar shows in its colour.
        var probe = App.Scenes.RenderDemoHud.HealthProbe;
        int rgb = pixels[((int)probe.Y * width) + (int)probe.X];
        var expected = App.Scenes.RenderDemoHud.HealthColor.ToColor32();
        Assert.True(
            Near((rgb >> 16) & 0xFF, expected.R) && Near((rgb >> 8) & 0xFF, expected.G) && Near(rgb & 0xFF, expected.B),
            $"No health bar at {probe}: pixel #{rgb:X6}, expected {expected}.");
    }

    /// <summary>The scene's programs (every lit variant is compiled within its first frames) all compile as written:
    /// one that does not is drawn with a fallback that still shows a picture.</summary>
    [WindowFact]
    public void A_soldier_standing_in_the_sun_casts_a_shadow_on_the_ground_drawn_by_programs_that_all_compiled()
    {
        using var folder = new TempFolder();
        string shot = folder.File("shot.png");

        var (exitCode, error) = WindowRun.Run(TimeSpan.FromSeconds(60), "--frames", "20", "--scene", "6", "--window", "1280x720", "--screenshot", shot, "--data-dir", folder.File("data"));

        Assert.True(exitCode == 0, $"Exit status {exitCode}; standard error:\n{error}");
        var (width, _, pixels) = PngPixels.Read(shot);
        double shadow = Brightness(pixels, width, App.Scenes.SunlitSoldierScene.ShadowProbe);
        double sun = Brightness(pixels, width, App.Scenes.SunlitSoldierScene.SunProbe);
        Assert.True(shadow < sun * 0.8, $"The ground under the soldier ({shadow:F0}) is not darker than the ground in the sun ({sun:F0}).");
        string log = File.ReadAllText(Path.Combine(folder.File("data"), "game.log"));
        Assert.DoesNotContain("did not compile", log, StringComparison.Ordinal);
    }

    // Mean of red, green and blue over a 5×5 patch.
    static double Brightness(int[] pixels, int width, System.Numerics.Vector2 at)
    {
        double sum = 0;
        for (int dy = -2; dy <= 2; dy++)
        {
            for (int dx = -2; dx <= 2; dx++)
            {
                int rgb = pixels[(((int)at.Y + dy) * width) + (int)at.X + dx];
                sum += ((rgb >> 16) & 0xFF) + ((rgb >> 8) & 0xFF) + (rgb & 0xFF);
            }
        }

        return sum / 75.0;
    }

    /// <summary>
    /// Tolerates 12 of 255 steps either way: an expected 200 accepts 188 to 212.
    /// </summary>
    static bool Near(int actual, byte expected) => Math.Abs(actual - expected) <= 12;
}

namespace App.Tests;

/// <summary>
/// The built game in a real window, started once: its tour pictures the consent screen, the main menu, the mode
/// screen, a level page, the store, a level in play and its bomb panel, each a picture with content, all different,
/// and ends once the bot's held finger has defused the bomb (a window's own touches must not lift it).
/// </summary>
public sealed class WindowedScreensTests
{
    static readonly string[] Screens = ["consent", "Main Menu Screen", "Mode Screen", "Mode 1 Levels", "Store", "level in play", "bomb panel"];

    [WindowFact]
    [Trait("Category", "Windowed")]
    public void One_run_draws_the_consent_screen_the_menu_screens_the_store_a_level_in_play_and_defuses_its_bomb()
    {
        using var folder = new TempFolder();
        string shots = folder.File("shots");

        var (exitCode, error) = WindowRun.Run(TimeSpan.FromMinutes(8), "--tour", shots, "--window", "1280x720", "--frames", "6000", "--data-dir", folder.File("data"));

        Assert.True(exitCode == 0, $"Exit status {exitCode}; standard error:\n{error}");
        var pictures = Screens.Select(s => Path.Combine(shots, App.Startup.ScreenTour.FileName(s))).ToList();
        foreach (var (screen, path) in Screens.Zip(pictures))
        {
            Assert.True(File.Exists(path), $"No picture of the {screen}:\n{error}");
            Assert.True(new FileInfo(path).Length > 40_000, $"The {screen} picture is nearly empty.");
        }

        Assert.Equal(pictures.Count, pictures.Select(p => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(p)))).Distinct().Count());
        Assert.Contains("Tour: bomb defused", File.ReadAllText(Path.Combine(folder.File("data"), App.Startup.AppStartup.LogFileName)), StringComparison.Ordinal);
    }
}

/*
 * Checks the --level option from both ends: how AppCommandLine turns it into options or a refusal,
 * and what a headless run started at a level leaves of the saved coins. The parsing tests go
 * through the Parse helper and start no run. The last test calls AppStartup.Run on a prepared data
 * folder and reads the result back through SavedProgress.
 */
using App.CommandLine;
using App.Scenes;
using App.Startup;

namespace App.Tests;

[Collection(InProcessApp.Name)]
public sealed class LevelOptionTests
{
    static (AppOptions? Options, string Error) Parse(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var outcome = AppCommandLine.Parse(args, SceneRegistry.BuildList(), output, error);
        return (outcome.Options, error.ToString());
    }

    [Theory]
    [InlineData(new[] { "--level", "1" }, 1)]
    [InlineData(new[] { "--level", "60", "--scene", "2" }, 60)]
    public void A_level_of_the_sixty_starts_the_level_scene(string[] args, int level)
    {
        var (options, error) = Parse(args);

        Assert.Equal(string.Empty, error);
        // Scene is 2 in both rows: --level alone has to choose it, and naming that same scene as
        // well is allowed.
        Assert.Equal((2, level), (options!.Scene, options.Level));
    }

    /// <summary>
    /// 0 and 61 lie just outside the range at either end. The "five" row fails as a number, so only
    /// the option's name is expected in its message.
    /// </summary>
    [Theory]
    [InlineData("--level 0 is not a level: the levels are 1 to 60.", "--level", "0")]
    [InlineData("--level 61 is not a level: the levels are 1 to 60.", "--level", "61")]
    [InlineData("--level -3 is not a level", "--level", "-3")]
    [InlineData("cannot be combined with --scene 1", "--level", "5", "--scene", "1")]
    [InlineData("--level", "--level", "five")]
    public void A_level_outside_the_sixty_is_refused_with_a_clear_message(string message, params string[] args)
    {
        var (options, error) = Parse(args);

        Assert.Null(options);
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null, 500)]
    [InlineData(0, 0)]
    [InlineData(1234, 1234)]
    public void A_level_started_at_once_holds_a_new_players_coins_and_never_touches_a_balance(int? stored, int expected)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        // With null the folder has no prefs.json, as for a new player. A stored 0 must stay 0 and
        // not be raised to the 500 a new player gets.
        if (stored is { } cash)
        {
            File.WriteAllText(Path.Combine(data, "prefs.json"), $$"""{ "format": 1, "int": { "cash": {{cash}} } }""");
        }

        using var error = new StringWriter();
        int status = AppStartup.Run(new AppOptions { DataDir = data, Headless = true, Frames = 5, Level = 7, Scene = 2, Seed = 1 }, SceneRegistry.BuildList(), error);

        Assert.True(status == 0, error.ToString());
        // Read returns null when there is no prefs.json, and null equals none of the expected
        // values, so the run must also have left the file in place.
        Assert.Equal(expected, SavedProgress.Read(data)?.Cash);
    }
}

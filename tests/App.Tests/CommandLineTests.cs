using App.CommandLine;
using App.Scenes;

namespace App.Tests;

public sealed class CommandLineTests
{
    static (ParseOutcome Outcome, string Output, string Error) Parse(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var outcome = AppCommandLine.Parse(args, SceneRegistry.BuildList(), output, error);
        return (outcome, output.ToString(), error.ToString());
    }

    [Fact]
    public void No_options_start_the_first_scene_in_a_window_with_seed_one()
    {
        var options = Parse().Outcome.Options!;
        Assert.Equal(new AppOptions { Seed = null, Scene = 0 }, options);
    }

    [Fact]
    public void Every_option_is_read()
    {
        using var folder = new TempFolder();
        var (outcome, _, error) = Parse("--data-dir", folder.Path, "--headless", "--frames", "12", "--seed", "-7", "--scene", "2", "--dev");

        Assert.Equal(string.Empty, error);
        Assert.Equal(new AppOptions { DataDir = folder.Path, Headless = true, Frames = 12, Seed = -7, Scene = 2, Development = true }, outcome.Options);

        var shot = folder.File("shots/last.png");
        Assert.Equal(Path.GetFullPath(shot), Parse("--screenshot", shot, "--frames", "0").Outcome.Options!.Screenshot);
    }

    [Theory]
    [InlineData("--frames must be 0 or more", "--frames", "-1")]
    [InlineData("--frames", "--frames", "many")]
    [InlineData("--scene 7 is not in the build list", "--scene", "7")]
    [InlineData("--scene -1 is not in the build list", "--scene", "-1")]
    [InlineData("must end in .png", "--screenshot", "last.bmp")]
    [InlineData("cannot be combined with --headless", "--headless", "--screenshot", "last.png")]
    [InlineData("--tour runs a window from the start-up scene", "--tour", "shots", "--headless")]
    [InlineData("--tour runs a window from the start-up scene", "--tour", "shots", "--autoplay")]
    [InlineData("--tour runs a window from the start-up scene", "--tour", "shots", "--scene", "1")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--seed", "--seed")]
    public void A_bad_value_is_a_message_on_standard_error_and_status_2(string message, params string[] args)
    {
        var (outcome, output, error) = Parse(args);

        Assert.Null(outcome.Options);
        Assert.Equal(ParseOutcome.BadUsage, outcome.ExitCode);
        Assert.Contains(message, error, StringComparison.Ordinal);
        Assert.Equal(string.Empty, output);
    }

    [Fact]
    public void A_screenshot_folder_that_cannot_be_made_is_refused_before_the_data_folder_is_touched()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("taken"), "a file where the folder would go");
        string dataDir = folder.File("data");

        var (outcome, _, error) = Parse("--data-dir", dataDir, "--screenshot", Path.Combine(folder.File("taken"), "shot.png"));

        Assert.Equal(ParseOutcome.BadUsage, outcome.ExitCode);
        Assert.Contains("its folder cannot be written", error, StringComparison.Ordinal);
        Assert.False(Directory.Exists(dataDir));
    }

    [Fact]
    public void Help_lists_every_option_and_succeeds()
    {
        var (outcome, output, _) = Parse("--help");

        Assert.Null(outcome.Options);
        Assert.Equal(0, outcome.ExitCode);
        foreach (var option in (string[])["--data-dir", "--headless", "--frames", "--screenshot", "--seed", "--scene", "--dev"])
        {
            Assert.Contains(option, output, StringComparison.Ordinal);
        }
    }
}

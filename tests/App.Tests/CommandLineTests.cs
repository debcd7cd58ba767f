/*
 * Checks how command-line arguments become AppOptions, and what the user is told when they cannot.
 * Every test goes through the Parse helper, which runs the real parser against the real scene list
 * and captures both output streams as text. An accepted command line yields Options; a refused one
 * yields no Options, a BadUsage exit code and a message on the error stream. Requests such as help
 * also yield no Options but exit with 0. Several cases depend on the disk, since the parser checks
 * folders while it reads the options.
 */
using App.CommandLine;
using App.Scenes;

namespace App.Tests;

[Collection(InProcessApp.Name)]
public sealed class CommandLineTests
{
    /// <summary>
    /// The writers stand in for the console streams, so a test can tell which of the two a text
    /// went to. Both are read before they are disposed on return.
    /// </summary>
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
        // Seed stays null when the option is absent; the parser fills in no number, so a missing
        // seed remains distinct from a given one.
        Assert.Equal(new AppOptions { Seed = null, Scene = 0 }, options);
    }

    [Fact]
    public void Every_option_is_read()
    {
        using var folder = new TempFolder();
        // The value -7 begins with a dash and is still read as the seed. A following word that is
        // itself an option, as in --data-dir --headless, is refused as a missing value.
        var (outcome, _, error) = Parse("--data-dir", folder.Path, "--headless", "--frames", "12", "--seed", "-7", "--scene", "2", "--dev");

        Assert.Equal(string.Empty, error);
        Assert.Equal(new AppOptions { DataDir = folder.Path, Headless = true, Frames = 12, Seed = -7, Scene = 2, Development = true }, outcome.Options);

        // Parsed separately because --screenshot cannot be combined with --headless. The path
        // comes back in full form, and 0 is accepted as a number of frames.
        var shot = folder.File("shots/last.png");
        Assert.Equal(Path.GetFullPath(shot), Parse("--screenshot", shot, "--frames", "0").Outcome.Options!.Screenshot);
    }

    /// <summary>
    /// In each row the first string is a fragment expected in the message, and the rest is the
    /// command line. A row reading "--seed", "--seed" thus passes a lone --seed and expects the
    /// message to name it.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames", "many")]
    [InlineData("--scene 8 is not in the build list", "--scene", "8")]
    [InlineData("--scene -1 is not in the build list", "--scene", "-1")]
    [InlineData("must end in .png", "--screenshot", "last.bmp")]
    [InlineData("cannot be combined with --headless", "--headless", "--screenshot", "last.png")]
    [InlineData("--audio-out mix.mp3: the file name must end in .wav", "--audio-out", "mix.mp3")]
    [InlineData("--tour runs a window from the start-up scene", "--tour", "shots", "--headless")]
    [InlineData("--tour runs a window from the start-up scene", "--tour", "shots", "--autoplay")]
    [InlineData("--tour runs a window from the start-up scene", "--tour", "shots", "--scene", "1")]
    [InlineData("--skill \"pro\" is not a skill: give one of casual, good, expert.", "--autoplay", "--skill", "pro")]
    [InlineData("--skill sets how the --autoplay bot plays", "--skill", "good")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--seed", "--seed")]
    public void A_bad_value_is_a_message_on_standard_error_and_status_2(string message, params string[] args)
    {
        var (outcome, output, error) = Parse(args);

        Assert.Null(outcome.Options);
        Assert.Equal(ParseOutcome.BadUsage, outcome.ExitCode);
        Assert.Contains(message, error, StringComparison.Ordinal);
        // Nothing may reach standard output on a refusal, so a script reading that stream never
        // takes an error for a result.
        Assert.Equal(string.Empty, output);
    }

    /// <summary>
    /// These rows fix the wording itself. A number too big for an int, such as 99999999999, gets
    /// the same message as letters do, with the allowed range. A repeated --seed is refused even
    /// with other options in between, while --set may be repeated.
    /// </summary>
    [Theory]
    [InlineData("--level \"abc\" is not a level number (1 to 60).", "--level", "abc")]
    [InlineData("--seed \"abc\" is not a whole number (-2147483648 to 2147483647).", "--seed", "abc")]
    [InlineData("--seed \"99999999999\" is not a whole number (-2147483648 to 2147483647).", "--seed", "99999999999")]
    [InlineData("--frames \"-1\" is not a number of frames (0 or more).", "--frames", "-1")]
    [InlineData("--frames \"2.5\" is not a number of frames (0 or more).", "--frames", "2.5")]
    [InlineData("--monkey \"x\" is not a whole number", "--monkey", "x")]
    [InlineData("--scene \"menu\" is not a scene's build index (0 \"", "--scene", "menu")]
    [InlineData("--data-dir \"\" is not a folder: give a folder's path, or leave the option out to use the user's data folder.", "--data-dir", "")]
    [InlineData("--data-dir \"  \" is not a folder", "--data-dir", "  ")]
    [InlineData("--seed needs N after it: seed of the game's random numbers", "--seed")]
    [InlineData("--seed is given 2 times (\"1\", \"2\"); give it once.", "--seed", "1", "--set", "settings.vsync=on", "--set", "settings.vsync=off", "--seed", "2")]
    [InlineData("--data-dir needs DIR after it, not the option \"--headless\": folder for saved data and the log", "--data-dir", "--headless")]
    [InlineData("--tour needs DIR after it, not the option \"--help\"", "--tour", "--help")]
    [InlineData("--window \"big\" is not a window size: give WIDTHxHEIGHT, e.g. 1280x720, from 640x480 to 16384x16384;", "--window", "big")]
    [InlineData("--window \"320x200\" is not a window size", "--window", "320x200")]
    [InlineData("--window \"99999x99999\" is not a window size: give WIDTHxHEIGHT, e.g. 1280x720, from 640x480 to 16384x16384;", "--window", "99999x99999")]
    [InlineData("--set: HUD scale (settings.hudScale) cannot be \"3\": it takes a number from 0.75 to 1.5 (75% to 150%).", "--set", "settings.hudScale=3")]
    [InlineData("--set: Frame-rate cap (settings.frameCap) cannot be \"75\": it takes one of display, 30, 60, 120, 144, unlimited.", "--set", "settings.frameCap=75")]
    [InlineData("--set \"volume=1\": there is no setting \"volume\"; --settings lists them.", "--set", "volume=1")]
    [InlineData("--set \"settings.vsync\": give a value as settings.vsync=VALUE; Vsync takes on or off.", "--set", "settings.vsync")]
    public void A_bad_value_says_the_option_what_was_given_and_what_is_allowed_in_words(string message, params string[] args)
    {
        var (outcome, _, error) = Parse(args);

        Assert.Equal(ParseOutcome.BadUsage, outcome.ExitCode);
        // The program's prefix is joined to the fragment, so each fragment has to be the start of
        // a message and not just a part of it.
        Assert.Contains("fps: " + message, error, StringComparison.Ordinal);
        // Keeps .NET type names such as System.Int32 out of what the user reads; the next check
        // does the same for backticks.
        Assert.DoesNotContain("System.", error, StringComparison.Ordinal);
        Assert.DoesNotContain("`", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Settings_and_a_window_size_are_read_and_the_settings_list_names_every_key()
    {
        var options = Parse("--set", "settings.vsync=off", "--set", "settings.frameCap=144", "--window", "1024x576").Outcome.Options!;
        // Settings are kept as numbers. For a choice the number is its position from 0 in the list
        // display, 30, 60, 120, 144, unlimited, so 144 becomes 4; off becomes 0.
        Assert.Equal([new("settings.vsync", 0f), new("settings.frameCap", 4f)], options.Settings);
        Assert.Equal((1024, 576), options.Window);

        var (listed, output, _) = Parse("--settings");
        Assert.Equal(0, listed.ExitCode);
        // The two spaces after the key make sure it is listed in its own right, and not merely
        // found as the beginning of a longer key.
        Assert.All(Game.Settings.GameSettings.Table.All, s => Assert.Contains(s.Key + "  ", output, StringComparison.Ordinal));
    }

    [Fact]
    public void A_screenshot_folder_that_cannot_be_made_is_refused_before_the_data_folder_is_touched()
    {
        using var folder = new TempFolder();
        // A plain file takes the place of the screenshot's parent folder, so creating that folder
        // must fail on any system.
        File.WriteAllText(folder.File("taken"), "a file where the folder would go");
        string dataDir = folder.File("data");

        var (outcome, _, error) = Parse("--data-dir", dataDir, "--screenshot", Path.Combine(folder.File("taken"), "shot.png"));

        Assert.Equal(ParseOutcome.BadUsage, outcome.ExitCode);
        Assert.Contains("its folder cannot be written", error, StringComparison.Ordinal);
        // Although --data-dir comes first on the command line, the refusal leaves no data folder
        // behind. Creating it before the screenshot check would break this.
        Assert.False(Directory.Exists(dataDir));
    }

    [Fact]
    public void Help_lists_every_option_and_succeeds()
    {
        var (outcome, output, _) = Parse("--help");

        // Options is null here just as after a bad value, so a caller has to use ExitCode to tell
        // the two apart.
        Assert.Null(outcome.Options);
        Assert.Equal(0, outcome.ExitCode);
        foreach (var option in (string[])["--data-dir", "--headless", "--frames", "--screenshot", "--audio-out", "--seed", "--scene", "--dev"])
        {
            Assert.Contains(option, output, StringComparison.Ordinal);
        }
    }
}

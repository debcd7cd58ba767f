/*
 * Covers recording a run, playing it back and refusing what cannot be replayed. RecordLevel1 makes
 * a fresh recording by letting the app play level 1 headless, and the playback tests hand that
 * file to a second run. That run happens in this process or, for the windowed tests, in a child
 * process started by WindowRun. Playback is judged by the exit status and by the text the app
 * writes about it.
 */
using App.CommandLine;
using App.Scenes;
using App.Startup;

namespace App.Tests;

[Collection(InProcessApp.Name)]
public sealed class ReplayOptionTests
{
    /// <summary>A bot's run of level 1 with --record: the file and the replays folder's copy.</summary>
    static string RecordLevel1(TempFolder folder)
    {
        string file = folder.File("run.tsreplay");
        using var error = new StringWriter();
        // The bot has to win within these 3000 frames, since the replays folder is later searched
        // for a name that ends in "-level01-won". The fixed seed gives each test the same starting
        // point.
        int status = AppStartup.Run(new AppOptions { DataDir = folder.File("data"), Headless = true, Frames = 3000, Level = 1, Scene = 2, Autoplay = true, Seed = 3, Record = file }, SceneRegistry.BuildList(), error);
        Assert.Equal(0, status);
        return file;
    }

    [Fact]
    public void A_recorded_run_is_kept_in_the_replays_folder_and_replays_headless_to_its_outcome()
    {
        using var folder = new TempFolder();
        string file = RecordLevel1(folder);
        Assert.True(File.Exists(file));
        Assert.Contains(Directory.GetFiles(folder.File("data/replays")), f => f.EndsWith("-level01-won.tsreplay", StringComparison.Ordinal));

        var output = new StringWriter();
        var previous = Console.Out;
        // The outcome is written to standard output, not to the error writer passed to Run, so
        // Console.Out is swapped during the run. It belongs to the whole process, so the finally
        // block restores it even when the run throws.
        Console.SetOut(output);
        int status;
        try
        {
            // No level or frame count is given: the level in the output comes from the recording,
            // and the run ends with it.
            status = AppStartup.Run(new AppOptions { Headless = true, Replay = file }, SceneRegistry.BuildList(), new StringWriter());
        }
        finally
        {
            Console.SetOut(previous);
        }

        Assert.Equal(0, status);
        Assert.Matches(@"replay of level 1: won after \d+ frames \([0-9.]+ s\), as recorded", output.ToString());
    }

    [Theory]
    [InlineData("", "is empty")]
    [InlineData("not a replay at all", "is not a Torvel Strike replay")]
    public void A_file_that_is_no_replay_is_a_message_and_status_2(string content, string message)
    {
        using var folder = new TempFolder();
        string file = folder.File("bad.tsreplay");
        File.WriteAllText(file, content);
        using var error = new StringWriter();

        int status = AppStartup.Run(new AppOptions { Headless = true, Replay = file }, SceneRegistry.BuildList(), error);

        Assert.Equal(ParseOutcome.BadUsage, status);
        Assert.Contains($"fps: --replay {file} {message}", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_cannot_be_combined_with_what_would_change_its_run()
    {
        using var error = new StringWriter();
        // The clash is found from the arguments alone, so x.tsreplay does not have to exist.
        var outcome = AppCommandLine.Parse(["--replay", "x.tsreplay", "--level", "3"], SceneRegistry.BuildList(), new StringWriter(), error);
        Assert.Equal(ParseOutcome.BadUsage, outcome.ExitCode);
        Assert.Contains("--replay plays a recorded run as it was", error.ToString(), StringComparison.Ordinal);
    }

    [WindowFact]
    [Trait("Category", "Windowed")]
    public void A_replay_plays_in_a_window_with_the_same_checksums()
    {
        using var folder = new TempFolder();
        string file = RecordLevel1(folder);
        string shot = folder.File("replay.png");

        // The run is limited to 240 frames, so this test looks for the absence of "disagrees" and
        // not for the recorded outcome, which the next test plays through to.
        var (exitCode, error) = WindowRun.Run(TimeSpan.FromSeconds(120), "--replay", file, "--frames", "240", "--window", "1280x720", "--screenshot", shot);

        Assert.True(exitCode == 0, $"Exit status {exitCode}; standard error:\n{error}");
        Assert.DoesNotContain("disagrees", error, StringComparison.Ordinal);
        Assert.True(File.Exists(shot));
    }

    [WindowFact]
    [Trait("Category", "Windowed")]
    public void A_replay_shown_in_a_window_of_another_size_plays_as_recorded()
    {
        using var folder = new TempFolder();
        string file = RecordLevel1(folder);

        // Recorded at 1280x720: the picture follows the 800x600 window, the taps must still hit what the run laid out.
        var (exitCode, error) = WindowRun.Run(TimeSpan.FromSeconds(180), "--replay", file, "--window", "800x600", "--replay-speed", "64", "--exit-at-end");

        Assert.True(exitCode == 0, $"Exit status {exitCode}; standard error:\n{error}");
        // The outcome is looked for on standard error here, the one stream whose text
        // WindowRun.Run returns. No frame count is passed, so the replay can reach its end and
        // report it.
        Assert.Contains("as recorded", error, StringComparison.Ordinal);
    }
}

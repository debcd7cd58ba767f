/*
 * Runs the app inside the test process through AppStartup.Run, without a window, and checks the
 * exit status together with what the run leaves behind: a log, a wave file or a message on the
 * error writer. Each run gets a fresh TempFolder as its data folder, so the log that ReadShared
 * returns belongs to that run alone. The icon test goes through AppCommandLine.Parse instead,
 * because the picture is written during parsing and no run follows. The class belongs to the
 * InProcessApp collection, so its tests do not overlap with the others in it.
 */
using App.CommandLine;
using App.Scenes;
using App.Startup;
using Engine.Core;
using Engine.Scenes;
using Engine.Storage;

namespace App.Tests;

[Collection(InProcessApp.Name)]
public sealed class HeadlessRunTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_scene_runs_headless_for_some_frames_and_exits_0(int scene)
    {
        using var folder = new TempFolder();
        using var error = new StringWriter();

        int status = AppStartup.Run(new AppOptions { DataDir = folder.Path, Headless = true, Frames = 90, Scene = scene }, SceneRegistry.BuildList(), error);

        Assert.Equal(0, status);
        string log = ReadShared(folder.File(AppStartup.LogFileName));
        // The scene number is also the index into the build list, so the expected name is looked
        // up there. A row with a number beyond the list would throw here.
        Assert.Contains($"Scene loaded: {SceneRegistry.BuildList()[scene].Name}", log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_level_writes_its_mix_to_a_wave_file_as_long_as_the_run()
    {
        using var folder = new TempFolder();
        using var error = new StringWriter();
        string wav = folder.File("mix.wav");

        int status = AppStartup.Run(new AppOptions { DataDir = folder.Path, Headless = true, Frames = 240, Level = 1, Scene = Game.Scenes.SceneBuildIndex.Level, AudioOut = wav }, SceneRegistry.BuildList(), error);

        Assert.Equal(0, status);
        var (rate, channels, samples) = Engine.Audio.WaveFile.Read(File.ReadAllBytes(wav));
        Assert.Equal((Engine.Audio.AudioMixer.SampleRate, 2), (rate, channels));
        // The samples are interleaved stereo, so half their number is the length in sample pairs.
        // 240 frames at 60 a second last 4 s, hence 4 * rate; up to two pairs fewer are accepted,
        // but none more.
        Assert.InRange(samples.Length / 2, (4 * rate) - 2, 4 * rate);
        // A silent file could have the right length too, so at least one sample must be louder
        // than 0.01.
        Assert.Contains(samples, s => Math.Abs(s) > 0.01f);
    }

    [Fact]
    public void The_log_names_the_version_and_data_folder_first_stamps_real_time_from_the_first_line_and_ends_with_how_the_run_ended()
    {
        using var folder = new TempFolder();
        using var error = new StringWriter();

        int status = AppStartup.Run(new AppOptions { DataDir = folder.Path, Headless = true, Frames = 30, Scene = 1 }, SceneRegistry.BuildList(), error);

        Assert.Equal(0, status);
        // Empty entries are dropped so that lines[^1] is the last line written, not the empty
        // piece after a closing line break.
        string[] lines = ReadShared(folder.File(AppStartup.LogFileName)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Matches(@"\] Torvel Strike \d+\.\d+.* on \.NET ", lines[0]);
        Assert.Contains($"Data folder: {folder.Path}", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("Run ended: the 30 frames asked for ran; exit status 0, 0 exception(s) logged.", lines[^1], StringComparison.Ordinal);

        // Lines written before the first frame are stamped with the real time they were written, not all 0.000.
        var seconds = lines.Select(l => double.Parse(l[1..l.IndexOf(']', StringComparison.Ordinal)], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // Order() sorts upwards, so equality with the unsorted list means that no stamp is earlier
        // than the one before it. Equal neighbours pass.
        Assert.Equal(seconds.Order(), seconds);
        Assert.True(seconds[lines.ToList().FindIndex(l => l.Contains("Scene loaded", StringComparison.Ordinal))] > 0, string.Join("\n", lines.Take(6)));
    }

    [Fact]
    public void The_icon_is_written_as_a_256_pixel_png_with_clear_corners_and_an_orange_centre()
    {
        using var folder = new TempFolder();
        using var output = new StringWriter();
        using var error = new StringWriter();
        string png = folder.File("icons/torvel-strike.png");

        var outcome = AppCommandLine.Parse(["--icon", png], SceneRegistry.BuildList(), output, error);

        // Options is null because nothing is left to run, and the exit code is 0 because the parse
        // did the whole job.
        Assert.Equal((null, 0), (outcome.Options, outcome.ExitCode));
        var (width, height, pixels) = PngPixels.Read(png);
        Assert.Equal((256, 256), (width, height));
        Assert.Equal(0, pixels[0]);
        // Pixels lie row by row, 256 to a row, so index 128 * 256 + 128 = 32896 is column 128 of
        // row 128.
        int centre = pixels[(128 * 256) + 128];
        // Red sits above bit 16 and blue in the low byte. A value such as 0xFF8000 passes with red
        // 255 and blue 0; green is not checked.
        Assert.True(centre >> 16 > 200 && (centre & 0xff) < 100, $"the centre dot is orange, not {centre:x6}");
    }

    /// <summary>
    /// Without a seed the monkey's 5 becomes the game's seed; with both given, the explicit 8 wins.
    /// The space that ends the expected text keeps "Seed: 5 " from matching a longer number such as
    /// 50.
    /// </summary>
    [Theory]
    [InlineData(null, 5, "Seed: 5 ")]
    [InlineData(8, 5, "Seed: 8 ")]
    public void A_soak_without_a_seed_seeds_the_game_with_its_own(int? seed, int monkey, string line)
    {
        using var folder = new TempFolder();
        using var error = new StringWriter();

        int status = AppStartup.Run(new AppOptions { DataDir = folder.Path, Headless = true, Frames = 2, Seed = seed, Monkey = monkey }, SceneRegistry.BuildList(), error);

        Assert.Equal(0, status);
        Assert.Contains(line, ReadShared(folder.File(AppStartup.LogFileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_logged_exception_makes_the_exit_status_1()
    {
        using var folder = new TempFolder();
        using var error = new StringWriter();
        SceneDefinition[] buildList = [new(0, "broken", _ => new SceneObject("thrower").AddComponent<Thrower>())];

        // The exception from Update is logged and does not leave Run, so the call still returns a
        // status and the log can be read afterwards.
        int status = AppStartup.Run(new AppOptions { DataDir = folder.Path, Headless = true, Frames = 3 }, buildList, error);

        Assert.Equal(1, status);
        Assert.Contains("broken on purpose", ReadShared(folder.File(AppStartup.LogFileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_in_use_is_refused_with_its_own_status()
    {
        using var folder = new TempFolder();
        // The test takes the lock itself and holds it until the method ends, so Run meets a folder
        // in use without a second process.
        using var held = DataFolderLock.TryAcquire(folder.Path, out _);
        using var error = new StringWriter();

        int status = AppStartup.Run(new AppOptions { DataDir = folder.Path, Headless = true, Frames = 1 }, SceneRegistry.BuildList(), error);

        Assert.Equal(AppStartup.FolderUnavailable, status);
        Assert.Contains("already using the data folder", error.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Sharing for reading and writing lets the log be opened even while a writer still has it
    /// open, where File.ReadAllText can fail because it shares for reading only.
    /// </summary>
    static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("broken on purpose");
    }
}

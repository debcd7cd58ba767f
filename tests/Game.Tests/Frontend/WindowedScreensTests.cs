using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Game.Tests.Frontend;

/// <summary>
/// The built game in a real window (the display there is, or xvfb-run): screenshots of the consent screen, the main
/// menu, a level page, the store and a level in play, each a picture with content. The level page and the store are
/// reached by the autoplay, which looks at each menu screen for a moment in a window; a first run tells the frames
/// at which it reaches them. Skipped without a display or without a build of the app beside these tests.
/// </summary>
public sealed partial class WindowedScreensTests : IDisposable
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    readonly string folder = Path.Combine(Path.GetTempPath(), $"fps-screens-{Environment.ProcessId}-{Guid.NewGuid():N}");

    public WindowedScreensTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowedAppFact]
    public void The_consent_screen_main_menu_level_page_store_and_a_level_in_play_are_drawn()
    {
        var shots = new Dictionary<string, string>
        {
            ["consent"] = Shot("consent", 90, "--scene", "0"),
            ["main menu"] = Shot("main menu", 90, "--scene", "1"),
        };

        var calibration = Run(["--autoplay", "--scene", "1", "--frames", "700", "--data-dir", Path.Combine(folder, "calibration")]);
        int panel = FrameOf(calibration, "Mode 1 Levels");
        int store = FrameOf(calibration, "Store");
        shots["level page"] = Shot("level page", panel + 50, "--autoplay", "--scene", "1");
        shots["store"] = Shot("store", store + 45, "--autoplay", "--scene", "1");
        shots["level in play"] = Shot("level in play", 420, "--autoplay", "--level", "2");

        foreach (var (name, path) in shots)
        {
            Assert.True(new FileInfo(path).Length > 40_000, $"The {name} picture is nearly empty.");
        }

        Assert.Equal(shots.Count, shots.Values.Select(p => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(p)))).Distinct().Count());
    }

    string Shot(string name, int frames, params string[] args)
    {
        string path = Path.Combine(folder, name.Replace(' ', '-') + ".png");
        Run([.. args, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", path, "--data-dir", Path.Combine(folder, name.Replace(' ', '-'))]);
        Assert.True(File.Exists(path), $"No {name} picture was saved.");
        return path;
    }

    static int FrameOf(string log, string screen)
    {
        var match = Regex.Match(log, $@"autoplay: {Regex.Escape(screen)} at frame (\d+)");
        Assert.True(match.Success, $"The autoplay did not reach {screen}:\n{log}");
        return int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Runs the app and returns what it wrote; a failing exit fails the test.</summary>
    static string Run(string[] args)
    {
        var (program, prefix) = WindowedAppFactAttribute.Launcher()!.Value;
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in prefix)
        {
            start.ArgumentList.Add(a);
        }

        start.ArgumentList.Add(WindowedAppFactAttribute.AppPath!);
        start.ArgumentList.Add("--window");
        start.ArgumentList.Add("1280x720");
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The app did not finish within {Limit.TotalMinutes} minutes.");
        }

        process.WaitForExit();
        string log = error.Result + output.Result;
        Assert.True(process.ExitCode == 0, $"Exit status {process.ExitCode} for {string.Join(' ', args)}:\n{log}");
        return log;
    }
}

using System.Diagnostics;

namespace App.Tests;

/// <summary>The room the desktop leaves for windows is read from the X server, as a window manager publishes it: a
/// 1280x720 screen whose work area is 1280x680 gives the window 1280x680, and the first window a share of that.</summary>
public sealed class WorkAreaTests
{
    [ScreenFact]
    [Trait("Category", "Windowed")]
    public void The_window_opens_inside_the_work_area_the_X_server_publishes()
    {
        if (Which("xprop") is null || Which("xvfb-run") is not { } xvfb)
        {
            return;
        }

        using var folder = new TempFolder();
        string data = folder.File("data");

        // The server keeps the root window's properties only while it is not reset between clients.
        string app = Path.Combine(AppContext.BaseDirectory, "fps.dll");
        string script = $"xprop -root -f _NET_WORKAREA 32c -set _NET_WORKAREA '0, 0, 1280, 680' && dotnet '{app}' --frames 5 --scene 3 --data-dir '{data}'";
        var start = new ProcessStartInfo(xvfb) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in (string[])["-a", "-s", "-screen 0 1280x720x24 -noreset", "sh", "-c", script])
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "The app did not end.");
        Assert.True(process.ExitCode == 0, $"Exit status {process.ExitCode}; standard error:\n{error.Result}");

        string log = File.ReadAllText(Path.Combine(data, "game.log"));
        Assert.Contains("Window: 960x540 on a 1280x720 monitor (1280x680 free for windows)", log, StringComparison.Ordinal);
    }

    static string? Which(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}

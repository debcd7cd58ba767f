using System.Diagnostics;

namespace App.Tests;

/// <summary>Started for a window where there is no display, the app says so in words and ends with status 2.</summary>
public sealed class NoDisplayTests
{
    [Fact]
    public async Task Without_a_display_the_app_says_what_is_missing_and_offers_headless_and_exits_2()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var folder = new TempFolder();
        string data = folder.File("data");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "fps.dll"));
        foreach (var a in (string[])["--frames", "5", "--data-dir", data])
        {
            start.ArgumentList.Add(a);
        }

        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "The app did not end.");
        string said = await error;

        Assert.Equal(2, process.ExitCode);
        Assert.Contains("no display", said, StringComparison.Ordinal);
        Assert.Contains("--headless", said, StringComparison.Ordinal);
        Assert.False(Directory.Exists(data), "The data folder was made before the display was checked.");
    }
}

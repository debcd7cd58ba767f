/*
 * Starts the built app as a child process whose display variables are set for each row, then
 * checks its exit status, its standard error and that it made no data folder. The variables are
 * changed in the child's start information only, so the test process keeps its own.
 */
using System.Diagnostics;

namespace App.Tests;

/// <summary>Started for a window where there is no display, or one named that no server answers, the app says so in
/// words and ends with status 2.</summary>
public sealed class NoDisplayTests
{
    [Theory]
    [InlineData(null, null, "no display")]
    [InlineData(":4242", null, "DISPLAY=:4242 does not answer")]
    [InlineData("unix:4243.0", null, "DISPLAY=unix:4243.0 does not answer")]
    [InlineData("localhost:4244", null, "DISPLAY=localhost:4244 does not answer")]
    [InlineData(null, "wayland-0", "XWayland")]
    public async Task Without_a_display_the_app_says_what_is_missing_and_offers_headless_and_exits_2(string? display, string? wayland, string said)
    {
        // On other systems the test passes without starting anything.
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

        // The child inherits the environment of the test process. Both variables are removed
        // first, or a row with null would find the display of the machine that runs the tests.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        if (wayland is not null)
        {
            start.Environment["WAYLAND_DISPLAY"] = wayland;
        }

        using var process = Process.Start(start)!;
        // Both streams are read while the child runs; a full pipe would block it and WaitForExit
        // would reach its limit.
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "The app did not end.");
        string message = await error;

        Assert.Equal(2, process.ExitCode);
        Assert.Contains(said, message, StringComparison.Ordinal);
        Assert.Contains("--headless", message, StringComparison.Ordinal);
        // The test only names this folder and does not create it, so finding it would mean that
        // the app did.
        Assert.False(Directory.Exists(data), "The data folder was made before the display was checked.");
    }
}

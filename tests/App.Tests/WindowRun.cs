using System.Diagnostics;

namespace App.Tests;

/// <summary>Runs the built app in a real window as a child process: on the display there is, or under xvfb-run.</summary>
internal static class WindowRun
{
    /// <summary>The program that starts the app and the arguments before the app's own; null without a display.
    /// With <paramref name="screen"/> (WIDTHxHEIGHT) the app runs under xvfb-run on a screen of that size, or not at all.</summary>
    public static (string Program, string[] Prefix)? Launcher(string? screen = null)
    {
        if (screen is null && (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))))
        {
            return ("dotnet", []);
        }

        string? xvfb = FindOnPath("xvfb-run");
        return xvfb is null ? null : (xvfb, ["-a", "-s", $"-screen 0 {screen ?? "1280x720"}x24", "dotnet"]);
    }

    /// <summary>Runs the app with <paramref name="args"/>; returns its exit status and what it wrote to standard error.</summary>
    public static (int ExitCode, string Error) Run(TimeSpan limit, params string[] args) => RunOn(null, limit, args);

    /// <summary>Runs the app as <see cref="Run"/> does, on a screen of its own of <paramref name="screen"/>'s size.</summary>
    public static (int ExitCode, string Error) RunOn(string? screen, TimeSpan limit, params string[] args)
    {
        var (program, prefix) = Launcher(screen) ?? throw new InvalidOperationException("No display.");
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in prefix)
        {
            start.ArgumentList.Add(a);
        }

        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "fps.dll"));
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The app did not finish within {limit.TotalSeconds} s.");
        }

        process.WaitForExit();
        return (process.ExitCode, error.Result);
    }

    static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}

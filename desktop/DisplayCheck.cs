namespace Desktop;

/// <summary>Whether there is a display to open the window on, asked before the native window is touched (without one,
/// opening it ends the process).</summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be opened; otherwise what is missing and what to do, in words.</summary>
    public static string? Missing(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            return null;
        }

        return "there is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set). "
            + "Run with --headless to play without a window, or start the game under xvfb-run.";
    }
}

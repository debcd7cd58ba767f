namespace Game.Tests.Frontend;

/// <summary>
/// A test of the built app in a window: needs a display (or xvfb-run to make one) and the app built from the same
/// game as these tests (as a whole-solution build leaves it). Skipped, saying why, otherwise.
/// </summary>
internal sealed class WindowedAppFactAttribute : FactAttribute
{
    public WindowedAppFactAttribute()
    {
        if (Launcher() is null)
        {
            Skip = "No display: DISPLAY is not set and xvfb-run is not on PATH.";
        }
        else if (AppPath is null)
        {
            Skip = "The app is not built from this game (build the solution first): app/bin/Debug/net10.0/fps.dll is missing or older.";
        }
    }

    static readonly Lazy<string?> App = new(FindApp);

    /// <summary>The app beside these tests' game, or null when it is missing or was built from other code.</summary>
    public static string? AppPath => App.Value;

    static string? FindApp()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Fps.slnx")))
        {
            dir = dir.Parent;
        }

        if (dir is null)
        {
            return null;
        }

        string app = Path.Combine(dir.FullName, "app", "bin", "Debug", "net10.0");
        string game = Path.Combine(app, "Game.dll");
        string ours = Path.Combine(AppContext.BaseDirectory, "Game.dll");
        return File.Exists(Path.Combine(app, "fps.dll")) && File.Exists(game) && File.ReadAllBytes(game).AsSpan().SequenceEqual(File.ReadAllBytes(ours))
            ? Path.Combine(app, "fps.dll")
            : null;
    }

    /// <summary>The program that starts the app and its leading arguments; null without a display.</summary>
    public static (string Program, string[] Prefix)? Launcher()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return ("dotnet", []);
        }

        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(dir, "xvfb-run");
            if (File.Exists(candidate))
            {
                return (candidate, ["-a", "-s", "-screen 0 1280x720x24", "dotnet"]);
            }
        }

        return null;
    }
}

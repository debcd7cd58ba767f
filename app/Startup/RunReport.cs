using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;

namespace App.Startup;

/// <summary>The log's first and last words on a run: what ran, and how and why it ended.</summary>
internal static class RunReport
{
    public const string Quit = "the game quit";

    /// <summary>The game's version (with the commit it was built from), the runtime and the system.</summary>
    public static string Version()
    {
        var assembly = typeof(RunReport).Assembly;
        string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "unknown";
        return $"{Desktop.WindowOptions.GameTitle} {version} on {RuntimeInformation.FrameworkDescription}, {RuntimeInformation.RuntimeIdentifier} ({RuntimeInformation.OSDescription})";
    }

    public static string Stopped(string signal) => $"the system asked the game to stop ({signal})";

    public static string FramesDone(int frames) => string.Create(CultureInfo.InvariantCulture, $"the {frames} frames asked for ran");

    public static string Ended(string how, int status, int exceptions) =>
        string.Create(CultureInfo.InvariantCulture, $"Run ended: {how}; exit status {status}, {exceptions} exception(s) logged.");
}

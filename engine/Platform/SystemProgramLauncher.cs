using System.Diagnostics;

namespace Engine.Platform;

/// <summary>Starts programs directly (no shell), so an argument can never become a command.</summary>
public sealed class SystemProgramLauncher : IProgramLauncher
{
    public void Launch(string program, IReadOnlyList<string> arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        using var process = Process.Start(info);
    }
}

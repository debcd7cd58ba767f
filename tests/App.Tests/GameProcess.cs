using System.Diagnostics;

namespace App.Tests;

/// <summary>The built game run headless as a child process, read line by line from its log on standard error.</summary>
internal sealed class GameProcess : IDisposable
{
    readonly Process process;

    GameProcess(Process process)
    {
        this.process = process;
    }

    public static GameProcess Start(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "fps.dll"));
        start.ArgumentList.Add("--headless");
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        return new GameProcess(process);
    }

    /// <summary>The next log line, or null once the game has ended.</summary>
    public string? ReadLine() => process.StandardError.ReadLine();

    /// <summary>Reads lines until one contains <paramref name="fragment"/>; false when the game ends first.</summary>
    public bool ReadUntil(string fragment, List<string>? seen = null)
    {
        while (ReadLine() is { } line)
        {
            seen?.Add(line);
            if (line.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Reads to the end and waits for the exit status.</summary>
    public int Finish(List<string> seen)
    {
        while (ReadLine() is { } line)
        {
            seen.Add(line);
        }

        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Sends the system's signal <paramref name="name"/> (TERM, HUP, INT) as a logout or kill would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }
}

using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// Start to exit of the game showing its first frame (`fps --frames 1` at 1280×720) against the bare one-frame raylib
/// program (BareStart), each a whole process, taking turns so both meet the same load. Prints both medians and their
/// ratio (goal 1.8 or less) with the load average; run it under xvfb-run without a display.
/// </summary>
internal sealed class StartBench : IBenchmarkWithArguments
{
    const int DefaultRounds = 15;

    public string Name => "start";

    public void Run() => Run([]);

    /// <summary>Arguments: the number of rounds (15 when none is given).</summary>
    public int Run(IReadOnlyList<string> arguments)
    {
        int rounds = arguments.Count > 0 && int.TryParse(arguments[0], CultureInfo.InvariantCulture, out int n) && n > 0 ? n : DefaultRounds;
        string data = Path.Combine(Path.GetTempPath(), "fps-start-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        var bare = new double[rounds];
        var game = new double[rounds];
        try
        {
            // One untimed run of each, so both find their files in the page cache.
            if (Time("BareStart.dll") is null || Time("fps.dll", "--window", "1280x720", "--frames", "1", "--data-dir", data) is null)
            {
                return 1;
            }

            for (int r = 0; r < rounds; r++)
            {
                bare[r] = Time("BareStart.dll") ?? double.NaN;
                game[r] = Time("fps.dll", "--window", "1280x720", "--frames", "1", "--data-dir", data) ?? double.NaN;
            }
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }

        double bareMedian = Measure.Median(bare), gameMedian = Measure.Median(game);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare one-frame program: median {bareMedian:F1} ms ({rounds} runs)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game --frames 1: median {gameMedian:F1} ms ({rounds} runs)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio {gameMedian / bareMedian:F2} (goal 1.8 or less), load average {LoadAverage()}"));
        return 0;
    }

    /// <summary>Milliseconds from starting <paramref name="dll"/> to its exit; null (with its output) when it failed.</summary>
    static double? Time(string dll, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, dll));
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        long begun = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        double ms = Stopwatch.GetElapsedTime(begun).TotalMilliseconds;
        if (process.ExitCode != 0)
        {
            Console.WriteLine($"{dll} failed ({process.ExitCode}):");
            Console.WriteLine(output.Result);
            Console.WriteLine(errors.Result);
            return null;
        }

        return ms;
    }

    static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
}

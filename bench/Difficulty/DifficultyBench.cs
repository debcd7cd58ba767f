/*
 * Works in two roles chosen by the parsed options. The parent starts this program again once per
 * seed, at most Jobs at a time, and a child, recognised by WorkerSeed, plays its one seed and
 * prints the results to standard output. The parent parses those lines back into tries, pools them
 * under a lock and, once every child has ended, tallies them by level for the CSV, the chart and
 * the console. The exit code is 2 for bad arguments, 1 when a seed failed and 0 otherwise.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Imaging;

namespace Bench.Difficulty;

/// <summary>
/// How hard each level is for the bot that plays like a person: every level over several seeds, one process a seed
/// (the engine's host is process-wide), written as difficulty.csv and difficulty.png. A seed's process is this
/// benchmark again with --worker.
/// </summary>
internal sealed class DifficultyBench : IBenchmarkWithArguments
{
    public string Name => "difficulty";

    public void Run() => Run([]);

    public int Run(IReadOnlyList<string> arguments)
    {
        var options = DifficultyOptions.Parse(arguments, out string error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        // Has to come before the seed loop: a worker that went on would start workers of its own,
        // and those more again.
        if (options.WorkerSeed is not null)
        {
            return DifficultyWorker.Run(options, Console.Out) == 0 ? 0 : 1;
        }

        var started = Stopwatch.StartNew();
        var tries = new List<TryResult>();
        int failed = 0;
        Parallel.ForEach(options.Seeds, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, seed =>
        {
            var mine = PlaySeed(options, seed, out bool ok);
            // One lock covers the shared list, the failure count and the progress line, as seeds
            // finish on several threads in no fixed order.
            lock (tries)
            {
                tries.AddRange(mine);
                failed += ok ? 0 : 1;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed}: {mine.Count(t => t.Won)} wins in {mine.Count} tries{(ok ? "" : ", exceptions or a failed process")} ({started.Elapsed.TotalSeconds:0} s)"));
            }
        });

        // Rows follow the order of options.Levels, whatever order the seeds finished in.
        var rows = options.Levels.Select(level => LevelTally.Of(level, tries.Where(t => t.Level == level).ToList())).ToList();
        Directory.CreateDirectory(options.OutDir);
        string csv = Path.Combine(options.OutDir, "difficulty.csv");
        using (var w = new StreamWriter(csv))
        {
            DifficultyTable.Write(w, rows, options, Commit());
        }

        string png = Path.Combine(options.OutDir, "difficulty.png");
        string caption = DifficultyChart.Caption(options);
        PngEncoder.Save(DifficultyChart.Draw(rows, caption), png);
        DifficultyTable.Write(Console.Out, rows, options, Commit());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wrote {csv} and {png} in {started.Elapsed.TotalSeconds:0} s"));
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Runs one seed's process and reads its tries back.</summary>
    static List<TryResult> PlaySeed(DifficultyOptions options, int seed, out bool ok)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        string self = Environment.ProcessPath ?? "dotnet";
        start.FileName = self;
        // Under the dotnet host the process path is dotnet itself, which needs the assembly's path
        // as its first argument.
        if (Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            start.ArgumentList.Add(typeof(DifficultyBench).Assembly.Location);
        }

        start.ArgumentList.Add("difficulty");
        foreach (string a in options.WorkerArguments(seed))
        {
            start.ArgumentList.Add(a);
        }

        var results = new List<TryResult>();
        using var process = Process.Start(start)!;
        // Output is drained before the wait, since a child blocked on a full pipe would not exit.
        // Lines that don't parse as a try are skipped.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (TryResult.Parse(line) is { } t)
            {
                results.Add(t);
            }
        }

        process.WaitForExit();
        // Tries read before a failure are still returned and counted; only the exit code marks the
        // seed as failed.
        ok = process.ExitCode == 0;
        return results;
    }

    /// <summary>
    /// Gives the short hash of HEAD, or "unknown" when git can't be started, exits with an error or
    /// prints nothing.
    /// </summary>
    static string Commit()
    {
        try
        {
            // Asked from the benchmark's own folder, which lies in the working tree it was built from.
            var start = new ProcessStartInfo("git") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string a in (string[])["-C", AppContext.BaseDirectory, "rev-parse", "--short", "HEAD"])
            {
                start.ArgumentList.Add(a);
            }

            using var git = Process.Start(start)!;
            string text = git.StandardOutput.ReadToEnd().Trim();
            git.WaitForExit();
            return git.ExitCode == 0 && text.Length > 0 ? text : "unknown";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "unknown";
        }
    }
}

using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>Times a step after a warm-up and prints its mean and median, so every benchmark reports alike.</summary>
internal static class Measure
{
    static readonly TimeSpan MinimumWarmUp = TimeSpan.FromSeconds(1);

    public static void Report(string label, int warmUp, int samples, Action step)
    {
        ArgumentNullException.ThrowIfNull(step);

        // At least a second of warm-up: the runtime moves hot code to its optimised tier only after a pause in new
        // compiles (and ready-to-run code waits for it too), which a few hundred quick steps do not reach.
        long warmStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < warmUp || Stopwatch.GetElapsedTime(warmStart) < MinimumWarmUp; i++)
        {
            step();
        }

        var times = new double[samples];
        for (int i = 0; i < samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        double median = Median(times);
        Array.Sort(times);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{label}: mean {times.Average():F1} us, median {median:F1} us, min {times[0]:F1} us, max {times[^1]:F1} us ({samples} samples)"));
    }

    /// <summary>Runs the step <paramref name="warmUp"/> times, then <paramref name="steps"/> more, and gives the bytes one of those allocated on average.</summary>
    public static double BytesPerStep(int warmUp, int steps, Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        for (int i = 0; i < warmUp; i++)
        {
            step();
        }

        long before = Measure.AllocatedBytes();
        for (int i = 0; i < steps; i++)
        {
            step();
        }

        return (Measure.AllocatedBytes() - before) / (double)steps;
    }

    /// <summary>
    /// Bytes allocated so far on every thread of the process, exactly: a per-frame figure then includes what the frame
    /// hands to workers (and what the runtime's own threads allocate), not only the main thread's share.
    /// </summary>
    public static long AllocatedBytes() => GC.GetTotalAllocatedBytes(precise: true);

    /// <summary>The middle value (the mean of the two middle ones for an even count); the values stay as they are.</summary>
    public static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }
}

using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The passes of a drawn frame, in order.</summary>
internal enum DrawPass
{
    Shadow,
    Scene,
    Smoothing,
    Interface,
    Present,
}

/// <summary>
/// Time spent in each pass of drawn frames, for the drawing benchmark: when on, every pass is waited for before
/// the next begins (a driver otherwise queues the work and does it at the buffer swap), so it slows what it measures
/// and is off in the game.
/// </summary>
internal static class PassTimes
{
    static readonly double[,] Sums = new double[2, Enum.GetValues<DrawPass>().Length];
    static readonly int[] Frames = new int[2];
    static long last;

    public static bool On { get; set; }

    /// <summary>Which of two drawers' frames are being timed (0 or 1).</summary>
    public static int Side { get; set; }

    public static void BeginFrame()
    {
        if (On)
        {
            Finish();
            last = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Ends <paramref name="pass"/>; <see cref="DrawPass.Present"/> ends the frame.</summary>
    public static void End(DrawPass pass)
    {
        if (!On)
        {
            return;
        }

        Finish();
        long now = Stopwatch.GetTimestamp();
        Sums[Side, (int)pass] += Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        last = now;
        if (pass == DrawPass.Present)
        {
            Frames[Side]++;
        }
    }

    /// <summary>One side's mean time a frame per pass since the last <see cref="Clear"/>.</summary>
    public static string Report(int side)
    {
        var text = new System.Text.StringBuilder();
        foreach (var pass in Enum.GetValues<DrawPass>())
        {
            text.Append(CultureInfo.InvariantCulture, $"{pass.ToString().ToLowerInvariant()} {Sums[side, (int)pass] / Math.Max(1, Frames[side]):F2} ");
        }

        return text.Append("ms").ToString();
    }

    public static void Clear()
    {
        Array.Clear(Sums);
        Array.Clear(Frames);
    }

    static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        GlEntryPoints.Finish();
    }
}

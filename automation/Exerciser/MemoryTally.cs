using System.Globalization;

namespace Automation.Exerciser;

/// <summary>
/// A soak's resident memory, by frames from the first level frame, held against two readings of "the first
/// minute" so a long run can say whether its memory stays flat after warm-up:
/// <list type="bullet">
/// <item>the first minute of levels: the 3,600 frames from the first level frame, against every later sample. In a
/// window that is a real minute; headless it passes in well under a second of the machine's time, while the level
/// warm-up is still building areas on its workers and before the runtime has recompiled the hot code, so code the
/// process was always going to compile counts as growth;</item>
/// <item>the first minute after a warm-up of ten minutes of play (36,000 frames from the first level frame): by
/// then the start-up, the menu and several levels have been played and the hot code recompiled, so what grows
/// later is what a long stay adds.</item>
/// </list>
/// It also keeps the peaks of the two halves of the run after that warm-up. It allocates nothing after construction.
/// </summary>
public sealed class MemoryTally
{
    /// <summary>A minute at 60 frames a second.</summary>
    public const int MinuteFrames = 3600;

    /// <summary>Ten minutes of play from the first level frame.</summary>
    public const int WarmUpFrames = 10 * MinuteFrames;

    readonly PeakHistory afterWarmUp = new();
    Peak firstMinute;
    Peak afterFirstMinute;
    Peak minuteAfterWarmUp;
    Peak afterThatMinute;

    /// <summary>A sample taken <paramref name="framesIntoLevels"/> frames after the first level frame.</summary>
    public void Add(int framesIntoLevels, long resident, long managed)
    {
        if (framesIntoLevels <= MinuteFrames)
        {
            firstMinute.Add(resident, managed);
        }
        else
        {
            afterFirstMinute.Add(resident, managed);
        }

        if (framesIntoLevels > WarmUpFrames + MinuteFrames)
        {
            afterThatMinute.Add(resident, managed);
            afterWarmUp.Add(resident);
        }
        else if (framesIntoLevels > WarmUpFrames)
        {
            minuteAfterWarmUp.Add(resident, managed);
        }
    }

    /// <summary>
    /// The tally's memory part; <paramref name="highWater"/> is the process's own peak from its start to the end of
    /// the first minute of levels (0 when unknown), which catches what lasts less than a sample interval.
    /// </summary>
    public string Describe(long highWater)
    {
        if (firstMinute.Resident == 0)
        {
            return "resident memory not sampled (no level was reached)";
        }

        if (afterFirstMinute.Resident == 0)
        {
            return Invariant($"resident memory peak {Mebibytes(firstMinute.Resident)} MiB (the first minute of levels only)");
        }

        string text = "resident memory peak, first minute of levels against after it: " + Against(firstMinute, afterFirstMinute);
        if (highWater > 0)
        {
            text += Invariant($"; high-water mark {Mebibytes(highWater)} MiB from the start to the end of that minute ({Change(highWater, afterFirstMinute.Resident)} % after)");
        }

        if (afterThatMinute.Resident > 0)
        {
            text += "; first minute after a ten-minute warm-up against after it: " + Against(minuteAfterWarmUp, afterThatMinute);
        }

        var (earlier, later) = afterWarmUp.Halves();
        if (earlier > 0)
        {
            // Growth while code and content are first met is not a leak; a rise from one half to the next is.
            text += Invariant($"; after the warm-up {Mebibytes(earlier)} MiB in the first half, {Mebibytes(later)} MiB in the second ({Change(earlier, later)} %)");
        }

        return text;
    }

    static string Against(Peak minute, Peak after) =>
        Invariant($"{Mebibytes(minute.Resident)} MiB, {Mebibytes(after.Resident)} MiB ({Change(minute.Resident, after.Resident)} %; managed heap {Mebibytes(minute.Managed)} and {Mebibytes(after.Managed)} MiB of them)");

    /// <summary>The change from one figure to another in per cent, signed; a change that rounds to nothing is +0.0.</summary>
    static string Change(long from, long to)
    {
        double percent = Math.Round((to - from) * 100.0 / from, 1);
        return (percent == 0 ? 0 : percent).ToString("+0.0;-0.0", CultureInfo.InvariantCulture);
    }

    internal static string Mebibytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture);

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    struct Peak
    {
        public long Resident;
        public long Managed;

        public void Add(long resident, long managed)
        {
            Resident = Math.Max(Resident, resident);
            Managed = Math.Max(Managed, managed);
        }
    }
}

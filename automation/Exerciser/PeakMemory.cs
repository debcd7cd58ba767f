using Microsoft.Win32.SafeHandles;

namespace Automation.Exerciser;

/// <summary>
/// The process's resident peak since the last reading, so a spike between two samples still counts. On Linux it is
/// VmHWM from /proc/self/status, set back to the present size after each reading by writing 5 to
/// /proc/self/clear_refs; elsewhere (or where either file refuses) the resident size at the moment. Reading
/// allocates nothing: both files stay open for the life of the process and are read and written in place.
/// </summary>
public sealed class PeakMemory
{
    static readonly byte[] ResetPeak = "5"u8.ToArray();
    static readonly byte[] HighWaterLabel = "VmHWM:"u8.ToArray();

    readonly byte[] buffer = new byte[4096];
    SafeFileHandle? status;
    SafeFileHandle? clearRefs;

    public PeakMemory()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            status = File.OpenHandle("/proc/self/status", FileMode.Open, FileAccess.Read);
            clearRefs = File.OpenHandle("/proc/self/clear_refs", FileMode.Open, FileAccess.Write);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Close();
        }
    }

    /// <summary>True while the peak is the system's own, not a sample of the present size.</summary>
    public bool IsPeak => status is not null;

    /// <summary>The peak in bytes since the last call (since the process started, on the first), and starts the next.</summary>
    public long ReadAndReset()
    {
        if (status is null || clearRefs is null)
        {
            return Environment.WorkingSet;
        }

        try
        {
            int length = RandomAccess.Read(status, buffer, 0);
            long peak = Kilobytes(buffer.AsSpan(0, length)) * 1024;
            RandomAccess.Write(clearRefs, ResetPeak, 0);
            return peak > 0 ? peak : Environment.WorkingSet;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Close();
            return Environment.WorkingSet;
        }
    }

    void Close()
    {
        status?.Dispose();
        clearRefs?.Dispose();
        status = null;
        clearRefs = null;
    }

    /// <summary>The number after "VmHWM:" in the status text ("VmHWM:\t  123456 kB"), 0 when it is not there.</summary>
    public static long Kilobytes(ReadOnlySpan<byte> text)
    {
        int at = text.IndexOf(HighWaterLabel);
        if (at < 0)
        {
            return 0;
        }

        long value = 0;
        foreach (byte c in text[(at + HighWaterLabel.Length)..])
        {
            if (c is >= (byte)'0' and <= (byte)'9')
            {
                value = (value * 10) + (c - '0');
            }
            else if (c == '\n' || (value > 0 && c == ' '))
            {
                break;
            }
        }

        return value;
    }
}

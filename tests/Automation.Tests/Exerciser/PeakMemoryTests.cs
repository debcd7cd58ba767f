using Automation.Exerciser;

namespace Automation.Tests.Exerciser;

[Collection(ProcessMemory.Name)]
public class PeakMemoryTests
{
    [Theory]
    [InlineData("Name:\tfps\nVmPeak:\t  900 kB\nVmHWM:\t  123456 kB\nVmRSS:\t  100000 kB\n", 123456)]
    [InlineData("VmHWM:\t7 kB", 7)]
    [InlineData("VmRSS:\t  100000 kB\n", 0)]
    public void The_high_water_mark_is_read_from_the_status_text(string status, long kilobytes)
    {
        Assert.Equal(kilobytes, PeakMemory.Kilobytes(System.Text.Encoding.ASCII.GetBytes(status)));
    }

    [Fact]
    public void A_spike_between_two_readings_is_in_the_second_and_not_in_the_third()
    {
        const long Spike = 64L * 1024 * 1024;
        var peak = new PeakMemory();
        if (!peak.IsPeak)
        {
            // No peak to read on this system: the tally samples the present size instead.
            return;
        }

        // The first reading holds the process's peak so far, the other tests' included; this test starts after it.
        peak.ReadAndReset();
        long before = peak.ReadAndReset();
        Touch(Spike);
        long withSpike = peak.ReadAndReset();
        long after = peak.ReadAndReset();

        Assert.True(withSpike >= before + (Spike * 9 / 10), $"{before} then {withSpike}");
        Assert.True(after <= withSpike - (Spike / 2), $"{withSpike} then {after}");
    }

    /// <summary>Makes the process briefly larger by <paramref name="bytes"/> and gives it back to the system.</summary>
    static void Touch(long bytes)
    {
        var page = new byte[4096];
        Array.Fill(page, (byte)1);
        nint block = System.Runtime.InteropServices.Marshal.AllocHGlobal((nint)bytes);
        try
        {
            for (long at = 0; at < bytes; at += page.Length)
            {
                System.Runtime.InteropServices.Marshal.Copy(page, 0, block + (nint)at, page.Length);
            }
        }
        finally
        {
            System.Runtime.InteropServices.Marshal.FreeHGlobal(block);
        }
    }
}

/*
 * Feeds MemoryTally made-up samples, one every 600 frames, and checks the text it gives for them.
 * The long run has a different level in each phase, so every figure in the text shows which
 * samples it came from; the short runs end before there is anything to compare.
 */
using Automation.Exerciser;

namespace Automation.Tests.Exerciser;

public class MemoryTallyTests
{
    const long Mebibyte = 1024 * 1024;

    [Fact]
    public void Growth_during_the_warm_up_counts_against_the_first_minute_only_and_a_later_rise_against_both()
    {
        // 60 MiB through the first minute, a climb to 80 MiB over the warm-up, then flat but for one late 88 MiB sample.
        var tally = new MemoryTally();
        for (int frame = 600; frame <= 600_000; frame += 600)
        {
            // The climb ends at 60 + 20 = 80, where the flat part starts. The 88 is the last
            // sample but one, so it falls in the second half, and as the text gives peaks it sets
            // each later figure: 88/60 is +46.7 %, 88/70 +25.7 % and 88/80 +10 %.
            long resident = frame switch
            {
                <= MemoryTally.MinuteFrames => 60,
                <= MemoryTally.WarmUpFrames => 60 + (20 * frame / MemoryTally.WarmUpFrames),
                599_400 => 88,
                _ => 80,
            };
            tally.Add(frame, resident * Mebibyte, 20 * Mebibyte);
        }

        string text = tally.Describe(highWater: 70 * Mebibyte);

        Assert.Contains("first minute of levels against after it: 60.0 MiB, 88.0 MiB (+46.7 %; managed heap 20.0 and 20.0 MiB of them)", text, StringComparison.Ordinal);
        Assert.Contains("high-water mark 70.0 MiB from the start to the end of that minute (+25.7 % after)", text, StringComparison.Ordinal);
        Assert.Contains("first minute after a ten-minute warm-up against after it: 80.0 MiB, 88.0 MiB (+10.0 %;", text, StringComparison.Ordinal);
        Assert.Contains("after the warm-up 80.0 MiB in the first half, 88.0 MiB in the second (+10.0 %)", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// With a last frame of 0 the loop adds no sample at all.
    /// </summary>
    [Theory]
    [InlineData(0, "resident memory not sampled (no level was reached)")]
    [InlineData(MemoryTally.MinuteFrames, "resident memory peak 50.0 MiB (the first minute of levels only)")]
    public void A_run_too_short_for_a_comparison_says_so(int lastFrame, string expected)
    {
        var tally = new MemoryTally();
        for (int frame = 600; frame <= lastFrame; frame += 600)
        {
            tally.Add(frame, 50 * Mebibyte, 10 * Mebibyte);
        }

        Assert.Equal(expected, tally.Describe(highWater: 0));
    }
}

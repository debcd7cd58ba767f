/*
 * Feeds a PeakHistory generated sample series and checks that Halves returns the peak of the
 * earlier and of the later part, the first within a range and the second exactly.
 */
using Automation.Exerciser;

namespace Automation.Tests.Exerciser;

public class PeakHistoryTests
{
    [Theory]
    [InlineData("one sample", 1, 0, 0, 0)]
    [InlineData("rising, unmerged", 10, 5, 5, 10)]
    [InlineData("rising, merged many times", 1000, 480, 520, 1000)]
    [InlineData("an early spike", 1000, 99, 99, 10)]
    [InlineData("a late spike", 1001, 10, 10, 99)]
    public void The_halves_keep_each_halfs_peak_however_long_the_run(string series, int count, long earliestLow, long earliestHigh, long later)
    {
        var history = new PeakHistory();
        for (int i = 1; i <= count; i++)
        {
            // The late spike sits at count - 2, so for 1001 samples it is sample 999 and only the
            // second peak may be 99.
            long sample = series switch
            {
                "an early spike" => i == 3 ? 99 : 10,
                "a late spike" => i == count - 2 ? 99 : 10,
                _ => i,
            };
            history.Add(sample);
        }

        var (first, second) = history.Halves();
        Assert.InRange(first, earliestLow, earliestHigh);
        Assert.Equal(later, second);
    }
}

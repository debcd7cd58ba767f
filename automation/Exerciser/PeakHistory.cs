namespace Automation.Exerciser;

/// <summary>
/// The peaks of a long series of samples in a fixed number of buckets, each as wide as the others, widened two-fold
/// (pairs merged) when they run out: so the peak of the first and the second half of any length of run can be told
/// without keeping every sample, and without allocating after construction.
/// </summary>
public sealed class PeakHistory
{
    const int Buckets = 64;

    readonly long[] peaks = new long[Buckets];
    int filled;
    int inCurrent;
    int width = 1;

    public void Add(long sample)
    {
        peaks[filled] = inCurrent == 0 ? sample : Math.Max(peaks[filled], sample);
        if (++inCurrent < width)
        {
            return;
        }

        inCurrent = 0;
        if (++filled < Buckets)
        {
            return;
        }

        for (int i = 0; i < Buckets / 2; i++)
        {
            peaks[i] = Math.Max(peaks[2 * i], peaks[(2 * i) + 1]);
        }

        filled = Buckets / 2;
        width *= 2;
    }

    /// <summary>The peaks of the earlier and the later half of the samples (to a bucket's width); zeros with fewer than two buckets.</summary>
    public (long Earlier, long Later) Halves()
    {
        int count = filled + (inCurrent > 0 ? 1 : 0);
        if (count < 2)
        {
            return (0, 0);
        }

        long earlier = 0;
        long later = 0;
        for (int i = 0; i < count; i++)
        {
            if (i < count / 2)
            {
                earlier = Math.Max(earlier, peaks[i]);
            }
            else
            {
                later = Math.Max(later, peaks[i]);
            }
        }

        return (earlier, later);
    }
}

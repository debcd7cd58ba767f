/*
 * Measures sound samples for tests, as a spectrum or as plain loudness. Power cuts one channel
 * into overlapping windows, runs each through Fft and averages the results; BandDb and Centroid
 * then work on that array and need the signal's sample rate to turn bins into hertz. LevelDb works
 * on the samples directly and needs no spectrum. The sums in decibels start at 1e-20, so silence
 * gives a finite value.
 */
namespace Engine.Tests.Audio.Mixing;

/// <summary>What a test hears of a signal: its power in frequency bands, by Hann-windowed FFTs over the whole of it.</summary>
internal static class FrequencyPower
{
    /// <summary>
    /// Must be a power of two for Fft. It also sets the resolution: at 48,000 samples a second a
    /// bin is about 23.4 Hz wide.
    /// </summary>
    public const int Size = 2048;

    /// <summary>Average power per bin (0 to half the rate) of one channel of an interleaved signal.</summary>
    public static double[] Power(ReadOnlySpan<float> samples, int channels = 1, int channel = 0)
    {
        var total = new double[(Size / 2) + 1];
        var re = new double[Size];
        var im = new double[Size];
        int frames = samples.Length / channels;
        int windows = 0;
        // Windows start 1,024 frames apart, so each overlaps the next by half. 5,000 frames give
        // starts at 0, 1,024 and 2,048, and the last 904 frames are in no window. A signal shorter
        // than one window still gets a single pass, filled up with zeros, so the division by
        // windows below is never by zero.
        for (int start = 0; start + Size <= frames || (windows == 0 && start == 0); start += Size / 2)
        {
            for (int i = 0; i < Size; i++)
            {
                int at = start + i;
                // The weight falls to zero at both ends of the window, which keeps the cut edges
                // from spreading power into other bins.
                double hann = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (Size - 1)));
                re[i] = at < frames ? samples[(at * channels) + channel] * hann : 0d;
                im[i] = 0d;
            }

            Fft(re, im);
            for (int k = 0; k < total.Length; k++)
            {
                total[k] += (re[k] * re[k]) + (im[k] * im[k]);
            }

            windows++;
        }

        for (int k = 0; k < total.Length; k++)
        {
            total[k] /= windows;
        }

        return total;
    }

    /// <summary>The summed power between two frequencies, in decibels.</summary>
    public static double BandDb(double[] power, int sampleRate, double from, double to)
    {
        // The tiny start value makes an empty or silent band -200 dB instead of minus infinity.
        double sum = 1e-20;
        for (int k = 0; k < power.Length; k++)
        {
            double f = k * (double)sampleRate / Size;
            // The upper bound is excluded, so two bands that meet at a frequency do not both count
            // its bin.
            if (f >= from && f < to)
            {
                sum += power[k];
            }
        }

        return 10d * Math.Log10(sum);
    }

    /// <summary>The power-weighted mean frequency: lower is duller.</summary>
    public static double Centroid(double[] power, int sampleRate)
    {
        double weighted = 0d;
        double sum = 1e-20;
        // Starts at bin 1 so that a constant offset in the signal neither adds to the sum nor
        // pulls the mean down.
        for (int k = 1; k < power.Length; k++)
        {
            weighted += power[k] * k * (double)sampleRate / Size;
            sum += power[k];
        }

        return weighted / sum;
    }

    /// <summary>Loudness in decibels (mean square) of one channel.</summary>
    public static double LevelDb(ReadOnlySpan<float> samples, int channels = 1, int channel = 0)
    {
        double sum = 1e-20;
        for (int i = channel; i < samples.Length; i += channels)
        {
            sum += samples[i] * (double)samples[i];
        }

        // Divides by the frames of one channel; the lower limit of 1 avoids dividing by zero on an
        // empty signal, which gives -200 dB.
        return 10d * Math.Log10(sum / Math.Max(1, samples.Length / channels));
    }

    /// <summary>
    /// Transforms re and im in place. The length must be a power of two, because the reordering and
    /// the doubling passes both rely on halving it evenly.
    /// </summary>
    static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        // Puts the elements in bit-reversed order: j counts upwards with its bits mirrored, so for
        // n = 8 index 1 pairs with 4 and 3 with 6. Swapping only when i < j keeps a pair from
        // being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }

        // Joins transforms of half the length into longer ones, 2, 4, 8 and so on up to n.
        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = -2 * Math.PI / length;
            for (int i = 0; i < n; i += length)
            {
                for (int k = 0; k < length / 2; k++)
                {
                    double wr = Math.Cos(angle * k);
                    double wi = Math.Sin(angle * k);
                    int a = i + k;
                    int b = a + (length / 2);
                    double xr = (re[b] * wr) - (im[b] * wi);
                    double xi = (re[b] * wi) + (im[b] * wr);
                    // The b half is written first because it needs the old value of a, which the
                    // next lines overwrite.
                    re[b] = re[a] - xr;
                    im[b] = im[a] - xi;
                    re[a] += xr;
                    im[a] += xi;
                }
            }
        }
    }
}

namespace Engine.Tests.Audio.Mixing;

/// <summary>
/// A sound's fingerprint as an ear would compare two: its level in third-octave bands from 50 Hz to 16 kHz, in
/// three stretches of time (the first 40 ms, to 200 ms, and the rest), each stretch's bands relative to the
/// whole sound's mean, so loudness alone does not count but balance and envelope do.
/// </summary>
internal static class SoundPrint
{
    static readonly (double From, double To)[] Stretches = [(0d, 0.04d), (0.04d, 0.2d), (0.2d, 10d)];

    public static double[] Of(ReadOnlySpan<float> samples, int sampleRate)
    {
        var print = new List<double>();
        foreach (var (from, to) in Stretches)
        {
            int start = Math.Min(samples.Length, (int)(from * sampleRate));
            int end = Math.Min(samples.Length, (int)(to * sampleRate));
            var power = FrequencyPower.Power(samples[start..Math.Max(start, end)]);
            for (double low = 50d; low < 16000d; low *= Math.Pow(2d, 1d / 3d))
            {
                print.Add(FrequencyPower.BandDb(power, sampleRate, low, low * Math.Pow(2d, 1d / 3d)));
            }
        }

        double mean = print.Average();
        return [.. print.Select(v => Math.Max(v - mean, -60d))];
    }

    /// <summary>The root-mean-square difference of two prints, in decibels.</summary>
    public static double Distance(double[] a, double[] b)
    {
        double sum = 0d;
        for (int i = 0; i < a.Length; i++)
        {
            sum += (a[i] - b[i]) * (a[i] - b[i]);
        }

        return Math.Sqrt(sum / a.Length);
    }
}

namespace Engine.Audio;

/// <summary>A mono sound made in code: samples in −1..1 at one of the two supported rates.</summary>
public sealed class SoundClip
{
    public const int FullRate = 44100;
    public const int HalfRate = 22050;

    readonly float[] samples;

    /// <summary>Copies <paramref name="samples"/>; refuses other rates and samples outside −1..1.</summary>
    public SoundClip(string name, int sampleRate, ReadOnlySpan<float> samples, bool loop = false)
        : this(name, sampleRate, samples.ToArray(), loop)
    {
    }

    SoundClip(string name, int sampleRate, float[] samples, bool loop)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (sampleRate is not (FullRate or HalfRate))
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Must be {HalfRate} or {FullRate}.");
        }

        foreach (float sample in samples)
        {
            if (!(sample is >= -1f and <= 1f))
            {
                throw new ArgumentOutOfRangeException(nameof(samples), sample, "Samples must lie in −1..1.");
            }
        }

        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
        Loop = loop;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public bool Loop { get; }
    public ReadOnlySpan<float> Samples => samples;
    public int SampleCount => samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)samples.Length / SampleRate;

    /// <summary>Takes the array over without copying; the synthesiser's way in.</summary>
    internal static SoundClip FromArray(string name, int sampleRate, float[] samples, bool loop) =>
        new(name, sampleRate, samples, loop);
}

using System.Diagnostics;
using System.Globalization;
using Engine.Audio;

namespace Bench;

/// <summary>Making every clip from scratch, the cost of the first level load; the goal is well under a second.</summary>
internal sealed class SoundGenerationBench : IBenchmark
{
    public string Name => "sounds";

    public void Run()
    {
        Measure.Report("all clips from a fresh library", 1, 5, () => new SoundLibrary().GenerateAll());
        foreach (string name in SoundNames.All)
        {
            long start = Stopwatch.GetTimestamp();
            SoundClip clip = new SoundLibrary().Get(name);
            double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name}: {milliseconds:F2} ms for {clip.Length:F2} s at {clip.SampleRate} Hz"));
        }
    }
}

using Engine.Audio;
using Engine.Tests.Audio.Mixing;
using Xunit.Abstractions;

namespace Engine.Tests.Audio;

public class GunSoundTests(ITestOutputHelper output)
{
    /// <summary>Set from the measured pairs: the closest pair now is 8.1 dB apart; the old one-recipe guns were 4.3 to 8.4, five of their six pairs under it.</summary>
    const double Bound = 7d;

    static readonly SoundLibrary Library = new();

    static readonly string[] Guns = [SoundNames.Pistol, SoundNames.M4, SoundNames.Ak47, SoundNames.Shotgun];

    [Fact]
    public void Every_pair_of_guns_differs_clearly_by_spectrum_and_envelope()
    {
        var prints = Guns.ToDictionary(g => g, g => SoundPrint.Of(Library.Get(g).Samples, Library.Get(g).SampleRate));
        var closest = (Pair: string.Empty, Distance: double.MaxValue);
        for (int i = 0; i < Guns.Length; i++)
        {
            for (int j = i + 1; j < Guns.Length; j++)
            {
                double d = SoundPrint.Distance(prints[Guns[i]], prints[Guns[j]]);
                output.WriteLine($"{Guns[i]} ~ {Guns[j]}: {d:F1} dB");
                if (d < closest.Distance)
                {
                    closest = ($"{Guns[i]} ~ {Guns[j]}", d);
                }
            }
        }

        Assert.True(closest.Distance > Bound, $"{closest.Pair} only {closest.Distance:F1} dB apart");
    }
}

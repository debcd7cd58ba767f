using Engine.Audio;
using Engine.Tests.Audio.Mixing;
using Kit.Effects;
using Kit.Weapons;
using Xunit.Abstractions;

namespace Kit.Tests;

public class GunSoundTests(ITestOutputHelper output)
{
    /// <summary>Set from the measured pairs: the closest pair now is 8.1 dB apart; the old one-recipe guns were 4.3 to 8.4, five of their six pairs under it.</summary>
    const double Bound = 7d;

    [Fact]
    public void Every_pair_of_guns_differs_clearly_by_spectrum_and_envelope()
    {
        var guns = WeaponCatalog.All.Select(w => w.Sound).ToArray();
        var prints = WeaponCatalog.All.ToDictionary(w => w.Sound, w => Print(KitSound.Gunshot(w.Sound, w.Report)));
        var closest = (Pair: string.Empty, Distance: double.MaxValue);
        for (int i = 0; i < guns.Length; i++)
        {
            for (int j = i + 1; j < guns.Length; j++)
            {
                double d = SoundPrint.Distance(prints[guns[i]], prints[guns[j]]);
                output.WriteLine($"{guns[i]} ~ {guns[j]}: {d:F1} dB");
                if (d < closest.Distance)
                {
                    closest = ($"{guns[i]} ~ {guns[j]}", d);
                }
            }
        }

        Assert.True(closest.Distance > Bound, $"{closest.Pair} only {closest.Distance:F1} dB apart");
    }

    static double[] Print(SoundClip clip) => SoundPrint.Of(clip.Samples, clip.SampleRate);
}

using System.Globalization;

namespace Bench.Difficulty;

/// <summary>One try of one level on one seed, as a seed's process prints it and the report reads it back; the lowest
/// health is the bar's lowest during the try (0 for a try that went down).</summary>
internal readonly record struct TryResult(int Seed, int Level, int Try, bool Won, float GameSeconds, float HealthLeft, bool Died, int Weapon, float LowestHealth)
{
    const string Tag = "try";

    public string ToLine() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Tag} {Seed} {Level} {Try} {(Won ? 1 : 0)} {GameSeconds:0.0} {HealthLeft:0} {(Died ? 1 : 0)} {Weapon} {LowestHealth:0}");

    public static TryResult? Parse(string? line)
    {
        var p = line?.Split(' ');
        if (p is not { Length: 10 } || p[0] != Tag)
        {
            return null;
        }

        var c = CultureInfo.InvariantCulture;
        return new TryResult(int.Parse(p[1], c), int.Parse(p[2], c), int.Parse(p[3], c), p[4] == "1", float.Parse(p[5], c), float.Parse(p[6], c), p[7] == "1", int.Parse(p[8], c), float.Parse(p[9], c));
    }
}

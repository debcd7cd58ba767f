namespace Bench.Difficulty;

/// <summary>
/// One level's figures over the seeds: first-try wins, wins within the tries, the means over the wins (null for a
/// level never won) and the lowest health during a try, as a mean over every try played.
/// </summary>
internal sealed record LevelTally(int Level, int Mode, int Seeds, int FirstTryWins, int WinsWithinTries, float? MeanGameSeconds, float? MeanHealthLeft, float MeanLowestHealth, int Deaths)
{
    public float FirstTryRate => Seeds == 0 ? 0f : FirstTryWins / (float)Seeds;

    public float WithinTriesRate => Seeds == 0 ? 0f : WinsWithinTries / (float)Seeds;

    public bool NeverWon => WinsWithinTries == 0;

    /// <summary>The level's tally from every try played on it.</summary>
    public static LevelTally Of(int level, IReadOnlyCollection<TryResult> tries)
    {
        ArgumentNullException.ThrowIfNull(tries);
        var seeds = tries.Select(t => t.Seed).Distinct().ToList();
        var wins = tries.Where(t => t.Won).ToList();
        return new LevelTally(
            level,
            Game.Progress.LevelNumbering.ModeOf(level),
            seeds.Count,
            tries.Count(t => t.Try == 1 && t.Won),
            seeds.Count(s => tries.Any(t => t.Seed == s && t.Won)),
            wins.Count == 0 ? null : wins.Average(t => t.GameSeconds),
            wins.Count == 0 ? null : wins.Average(t => t.HealthLeft),
            tries.Count == 0 ? 0f : tries.Average(t => t.LowestHealth),
            tries.Count(t => t.Died));
    }
}

namespace Bench.Difficulty;

/// <summary>One level's figures over the seeds: first-try wins, wins within the tries, and means over the wins.</summary>
internal sealed record LevelTally(int Level, int Mode, int Seeds, int FirstTryWins, int WinsWithinTries, float MeanGameSeconds, float MeanHealthLeft, int Deaths)
{
    public float FirstTryRate => Seeds == 0 ? 0f : FirstTryWins / (float)Seeds;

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
            wins.Count == 0 ? 0f : wins.Average(t => t.GameSeconds),
            wins.Count == 0 ? 0f : wins.Average(t => t.HealthLeft),
            tries.Count(t => t.Died));
    }
}

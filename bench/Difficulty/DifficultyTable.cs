using System.Globalization;

namespace Bench.Difficulty;

/// <summary>The report's table as CSV: a comment block with the run's settings, then one row a level.</summary>
internal static class DifficultyTable
{
    public static void Write(TextWriter w, IReadOnlyList<LevelTally> rows, DifficultyOptions options, string commit)
    {
        ArgumentNullException.ThrowIfNull(w);
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(options);
        w.WriteLine($"# seeds: {string.Join(' ', options.Seeds)}");
        w.WriteLine($"# commit: {commit}");
        w.WriteLine($"# difficulty: {options.Difficulty}; bot: {(options.Stand ? "stands in the open and fires back" : "plays like a person")}; tries a level: {options.Tries}");
        w.WriteLine("# game time and health left are means over the won tries; deaths count every try that went down");
        w.WriteLine("level,mode,difficulty,seeds,first_try_win_rate,wins_within_tries,mean_game_seconds,mean_health_left,deaths");
        foreach (var r in rows)
        {
            w.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{r.Level},{r.Mode},{options.Difficulty},{r.Seeds},{r.FirstTryRate:0.000},{r.WinsWithinTries},{r.MeanGameSeconds:0.0},{r.MeanHealthLeft:0},{r.Deaths}"));
        }
    }
}

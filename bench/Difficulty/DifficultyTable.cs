/*
 * Writes the same report to whichever writer it is given, so the file and the console show the
 * same table. Lines starting with # carry the settings and the closing totals, and a reader of the
 * CSV has to skip them. The column header and the row format are separate strings, so a column
 * added to one must be added to the other at the same place.
 */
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
        w.WriteLine($"# difficulty: {options.Difficulty}; skill: {options.Skill.Name}; bot: {(options.Stand ? "stands in the open and fires back" : "plays like a person")}; tries a level: {options.Tries}");
        w.WriteLine("# game time and health left are means over the won tries (blank for a level never won); lowest health is the mean over every try of the bar's lowest (0 for a try that went down); deaths count every try that went down");
        w.WriteLine("level,mode,difficulty,skill,seeds,first_try_win_rate,wins_within_tries,mean_game_seconds,mean_health_left,mean_lowest_health,deaths");
        foreach (var r in rows)
        {
            // The invariant culture keeps the decimal point a point; a decimal comma would split a
            // number over two columns. A null mean leaves its field empty, with the commas still
            // in place.
            w.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{r.Level},{r.Mode},{options.Difficulty},{options.Skill.Name},{r.Seeds},{r.FirstTryRate:0.000},{r.WinsWithinTries},{r.MeanGameSeconds:0.0},{r.MeanHealthLeft:0},{r.MeanLowestHealth:0},{r.Deaths}"));
        }

        var t = Totals.Of(rows);
        w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# first-try wins {t.FirstTry} of {t.Played}; won within {options.Tries} tries {t.Within} of {t.Played}; levels never won: {(t.NeverWon.Count == 0 ? "none" : string.Join(' ', t.NeverWon))}"));
    }

    /// <summary>The run summed over its levels.</summary>
    readonly record struct Totals(int FirstTry, int Within, int Played, IReadOnlyList<int> NeverWon)
    {
        /// <summary>
        /// Played adds up the rows' Seeds, not their tries: 60 levels with 16 seeds each give 960,
        /// the count both win totals are set against.
        /// </summary>
        public static Totals Of(IReadOnlyList<LevelTally> rows) =>
            new(rows.Sum(r => r.FirstTryWins), rows.Sum(r => r.WinsWithinTries), rows.Sum(r => r.Seeds), rows.Where(r => r.NeverWon).Select(r => r.Level).ToList());
    }
}

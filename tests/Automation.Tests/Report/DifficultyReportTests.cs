/*
 * Builds a small set of try results by hand, tallies them per level and checks the chart and the
 * table made from the same rows. The three levels cover a win on a later try, no win at all and
 * wins on every first try. Chart checks read single pixels, while table checks compare whole CSV
 * lines. A second test covers how options are parsed and turned into the chart's caption.
 */
using Bench.Difficulty;

namespace Automation.Tests.Report;

public sealed class DifficultyReportTests
{
    /// <summary>Level 1 won on one seed of two, level 2 lost on both seeds in every try, level 3 won first try.</summary>
    static List<LevelTally> Rows()
    {
        // Arguments are seed, level, attempt, whether it was won, and the lowest health. Each try
        // lasts 60 seconds, and only a win carries the 200.
        TryResult T(int seed, int level, int attempt, bool won, float lowest) =>
            new(seed, level, attempt, won, 60f, won ? 200f : 0f, !won, 0, lowest);
        TryResult[] tries =
        [
            T(1, 1, 1, false, 0f), T(1, 1, 2, true, 120f), T(2, 1, 1, false, 0f), T(2, 1, 2, false, 0f),
            T(1, 2, 1, false, 30f), T(1, 2, 2, false, 0f), T(2, 2, 1, false, 0f), T(2, 2, 2, false, 0f),
            T(1, 3, 1, true, 240f), T(2, 3, 1, true, 180f),
        ];
        return [.. new[] { 1, 2, 3 }.Select(level => LevelTally.Of(level, [.. tries.Where(t => t.Level == level)]))];
    }

    [Fact]
    public void A_level_never_won_is_marked_on_the_chart_and_left_blank_in_the_table_while_a_won_one_shows_its_bars()
    {
        var rows = Rows();
        Assert.Equal((0, 1, 2), (rows[0].FirstTryWins, rows[0].WinsWithinTries, rows[2].FirstTryWins));
        Assert.True(rows[1].NeverWon);
        // Level 2's lowest healths are 30, 0, 0 and 0 over four tries, so the mean is 7.5; the
        // table below shows it rounded as 8.
        Assert.Equal(7.5f, rows[1].MeanLowestHealth);

        var image = DifficultyChart.Draw(rows, "TEST");
        // The pixels are read 8 above the chart's floor, low enough to meet the never-won mark in
        // slot 2.
        int y = DifficultyChart.Floor - 8;
        Assert.Equal(DifficultyChart.NeverWonColour, image[DifficultyChart.SlotCentre(2), y]);
        Assert.NotEqual(DifficultyChart.NeverWonColour, image[DifficultyChart.SlotCentre(1), y]);
        Assert.NotEqual(DifficultyChart.NeverWonColour, image[DifficultyChart.SlotCentre(3), y]);
        Assert.NotEqual(image[DifficultyChart.SlotCentre(1), y], image[DifficultyChart.SlotCentre(2) + 40, y]);

        using var csv = new StringWriter();
        DifficultyTable.Write(csv, rows, new DifficultyOptions(), "test");
        var lines = csv.ToString().Split('\n', StringSplitOptions.TrimEntries);
        // The two empty columns are the ones that hold 60.0 and 200 for level 1: with no win there
        // is nothing to average. The last column is the number of tries not won, 4 here and 3 for
        // level 1.
        Assert.Contains("2,1,normal,expert,2,0.000,0,,,8,4", lines);
        Assert.Contains("1,1,normal,expert,2,0.000,1,60.0,200,30,3", lines);
        Assert.Contains(lines, l => l.Contains("levels never won: 2", StringComparison.Ordinal));
    }

    [Fact]
    public void The_chart_title_names_the_skill_and_the_difficulty()
    {
        var options = DifficultyOptions.Parse(["--skill", "casual", "--difficulty", "easy", "--seeds", "1-8"], out _)!;
        // Seeds 1-8 are eight, and the 3 tries come from the defaults because no option sets them.
        Assert.Equal("CASUAL BOT ON EASY: 8 SEEDS, 3 TRIES", DifficultyChart.Caption(options));
        Assert.Null(DifficultyOptions.Parse(["--skill", "pro"], out string error));
        Assert.Contains("--skill pro", error, StringComparison.Ordinal);
        Assert.Equal(16, new DifficultyOptions().Seeds.Count);
    }
}

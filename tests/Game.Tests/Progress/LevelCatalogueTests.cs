/*
 * Checks the 60-row level table behind LevelCatalogue: its order, the mode and position of a
 * level, the walk from one level to the next, and a sample of cell values. The tests read the
 * static catalogue directly, so they need no host and share no state. The helpers at the end pull
 * the compared fields out of a row, so that several cells are checked as one tuple.
 */
using Game.Progress;

namespace Game.Tests.Progress;

public class LevelCatalogueTests
{
    [Fact]
    public void Going_on_walks_each_mode_in_order_and_crosses_modes_20_to_41_60_to_21_40_to_1()
    {
        var visited = new List<int>();
        int level = 1;
        // A correct walk leaves the loop at 60 entries, when it is back at level 1. The count
        // guard stops a chain that misses level 1 after 61 entries, so it fails the comparison
        // instead of looping on.
        do
        {
            visited.Add(level);
            level = LevelCatalogue.Following(level).Level;
        }
        while (level != 1 && visited.Count <= 60);

        int[] expected = [.. Enumerable.Range(1, 20), .. Enumerable.Range(41, 20), .. Enumerable.Range(21, 20)];
        Assert.Equal(expected, visited);
    }

    [Fact]
    public void Rows_are_in_level_order_with_their_mode_and_position()
    {
        Assert.Equal(Enumerable.Range(1, 60), LevelCatalogue.All.Select(r => r.Level));
        var row = LevelCatalogue.ForLevel(41);
        // Modes hold 20 levels each, so level 41 opens mode 3 at position 1 and level 40 closes
        // mode 2 at position 20.
        Assert.Equal((3, 1), (row.Mode, row.Position));
        Assert.Equal((2, 20), (LevelCatalogue.ForLevel(40).Mode, LevelCatalogue.ForLevel(40).Position));
        Assert.Equal(new LevelRow(41, 20, 2, 2, 60, 300, 1, 2, 0, true, true), row);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(61)]
    public void Levels_outside_1_to_60_have_no_row(int level)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelCatalogue.ForLevel(level));
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelCatalogue.Following(level));
    }

    [Fact]
    public void Spot_checks_of_the_table()
    {
        Assert.Equal([11, 50], LevelCatalogue.All.Where(r => !r.HuntPlayer).Select(r => r.Level));
        Assert.Equal(
            [1, 4, 7, 9, 12, 16, 18, 21, 24, 26, 28, 32, 35, 39, 41, 43, 47, 52, 54, 56, 60],
            LevelCatalogue.All.Where(r => r.BombAfterLastKill).Select(r => r.Level));
        // Neighbouring rows differ sharply here, so a table shifted by one row fails.
        Assert.Equal((150, 85, 250), (Power(51), Power(52), Power(53)));
        Assert.Equal((12, 11), (LevelCatalogue.ForLevel(9).NpcToSpawn, LevelCatalogue.ForLevel(10).NpcToSpawn));
        Assert.Equal((18, 16), (LevelCatalogue.ForLevel(15).NpcToSpawn, LevelCatalogue.ForLevel(16).NpcToSpawn));
        Assert.Equal((28, 3, 400, 2000, 7, 15, 1), Values(40));
        Assert.Equal((24, 3, 400, 1200, 12, 13, 2), Values(20));
    }

    static int Power(int level) => LevelCatalogue.ForLevel(level).PowerOfEnemies;

    static (int, int, int, int, int, int, int) Values(int level)
    {
        var r = LevelCatalogue.ForLevel(level);
        return (r.NpcToSpawn, r.ActiveNpc, r.PowerOfEnemies, r.TimeOfLevel, r.HealthPickup, r.GunPickup, r.AmmoPickup);
    }
}

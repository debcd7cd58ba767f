/*
 * Checks how a win moves the stored position of each mode, and that modes 1 to 3 keep separate
 * keys and position fields. Each test makes its own host, so the prefs written by one row are not
 * there for the next.
 */
using Game.Frontend;
using Game.Progress;

namespace Game.Tests.Progress;

public class UnlockRuleTests
{
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(1, 1, 2)]
    [InlineData(5, 3, 5)]
    [InlineData(5, 5, 6)]
    [InlineData(5, 9, 10)]
    [InlineData(19, 19, 20)]
    [InlineData(20, 20, 20)]
    [InlineData(20, 13, 20)]
    public void A_win_opens_the_next_position_only_past_the_stored_one_and_never_past_20(int stored, int won, int expected)
    {
        using var host = GameHost.Make();
        for (int mode = 1; mode <= 3; mode++)
        {
            string key = ProgressKeys.ModeLevelsKey(mode);
            // Zero is left unwritten, so the first row reads a key that was never set and a win at
            // 1 must still give 2.
            if (stored > 0)
            {
                host.Prefs.SetInt(key, stored);
            }

            host.Prefs.SetInt(key, ProgressKeys.UnlockedAfterWin(won, host.Prefs.GetInt(key)));

            Assert.Equal(expected, host.Prefs.GetInt(key));
        }
    }

    [Fact]
    public void Each_mode_has_its_own_key_and_position_field()
    {
        using var host = GameHost.Make();
        var menu = GameHost.Spawn<Game.Frontend.menuManager>("menu");
        for (int mode = 1; mode <= 3; mode++)
        {
            // The values become 4, 8 and 12, so a position written to another mode's field shows
            // as a wrong number.
            LevelHandOver.SetCurrentPosition(menu, mode, mode * 4);
        }

        Assert.Equal(["mode1levels", "mode2levels", "mode3levels"], new[] { 1, 2, 3 }.Select(ProgressKeys.ModeLevelsKey));
        Assert.Equal((4, 8, 12), (menu.currentlevel, menu.currentlevel1, menu.currentlevel2));
        Assert.Equal(8, LevelHandOver.CurrentPosition(menu, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => ProgressKeys.ModeLevelsKey(0));
    }
}

/*
 * Runs the cover search with real physics and a navigation grid, on a bare floor with one wall 4
 * or 40 units aside. A spot that is found must be hidden from both threats, while the starting
 * point is not.
 */
using System.Numerics;
using Automation.Bot;

namespace Automation.Tests.Bot;

/// <summary>Where the bot ducks out of a fight: behind scenery from the enemies it knows of, a short walk away.</summary>
public sealed class BotCoverTests
{
    [Theory]
    [InlineData("a wall a few steps aside", 4f, true)]
    [InlineData("no wall within reach", 40f, false)]
    public void Cover_is_a_near_spot_the_wall_hides_from_every_known_enemy(string where, float wallX, bool found)
    {
        using var host = Yard.Open();
        Yard.Box("Wall", new Vector3(wallX, 1.5f, -2f), new Vector3(3f, 3f, 0.4f));
        host.RunFrames(2);
        var feet = Vector3.Zero;
        var grid = NavGrid.Under(host.Physics, feet)!;
        // The threats stand 18 and 20 units beyond the wall, one to either side of its centre, so
        // it must block two angles.
        Vector3[] threats = [new(wallX - 1f, 0f, -20f), new(wallX + 1f, 0f, -22f)];

        var spot = new BotCover().Find(grid, host.Physics, feet, threats);

        Assert.True(found == spot.HasValue, where);
        if (spot is { } s)
        {
            Assert.True(BotCover.Hidden(host.Physics, s, threats), $"{where}: {s} is seen");
            Assert.False(BotCover.Hidden(host.Physics, feet, threats));
            Assert.InRange(Vector3.Distance(s, feet), 2f, BotCover.MaxRadius);
        }
    }
}

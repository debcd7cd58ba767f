/*
 * Has a soldier fire 300 shots at a player 35 metres away and checks that some misses, but not
 * all, count as near misses.
 */
using System.Numerics;

namespace Kit.Tests;

public class NearMissTests
{
    [Fact]
    public void Misses_that_pass_close_to_the_head_crack_past_and_wide_ones_do_not()
    {
        using var arena = Arena.Make();
        var (player, _) = arena.Player(Vector3.Zero);
        // Enough hit points to outlast all 300 shots.
        player.Player.HitPoints = 1e6f;
        var soldier = arena.Soldier(new Vector3(0f, 0f, -35f), yaw: 180f);
        arena.Frames(2);
        var gun = soldier.Controller.Gun!;
        for (int i = 0; i < 300; i++)
        {
            gun.Shoot(player.Player, soldier.Controller, arena.Host.Clock.PreciseTime);
        }

        int misses = gun.ShotsFired - gun.ShotsHit;
        Assert.InRange(gun.NearMisses, 1, misses - 1);
    }
}

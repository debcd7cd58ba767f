/*
 * Checks how barrels explode and whom the blast reaches. Each test places its pieces in an Arena,
 * runs a frame or two, sets a barrel off by Explode or TakeDamage, and reads hit points or barrel
 * state. Damage from a direct Explode is read at once, while the chain of barrels and the removal
 * need frames to pass.
 */
using System.Numerics;
using Kit.Items;

namespace Kit.Tests;

public sealed class BlastTests
{
    [Fact]
    public void Blast_damage_falls_with_distance_for_the_player_and_for_enemies()
    {
        float PlayerLoss(float distance)
        {
            // Each distance gets an arena of its own, so neither damage nor a spent barrel carries
            // over to the next measurement.
            using var arena = Arena.Make();
            var (player, _) = arena.Player(new Vector3(distance, 0f, 0f));
            var barrel = ItemBuilder.Barrel(Vector3.Zero);
            arena.Frames(1);
            barrel.Explode();
            return ShooterPlayer.FullHitPoints - player.Player.HitPoints;
        }

        float EnemyLoss(float distance)
        {
            using var arena = Arena.Make();
            // The loss below is counted from this 1000, so the two numbers must change together.
            var soldier = arena.Soldier(new Vector3(distance, 0f, 0f), options: new Soldiers.SoldierOptions { HitPoints = 1000f, HealthBar = false });
            var barrel = ItemBuilder.Barrel(Vector3.Zero);
            arena.Frames(2);
            barrel.Explode();
            return 1000f - soldier.Damage.HitPoints;
        }

        float near = PlayerLoss(1.5f);
        float middle = PlayerLoss(4f);
        float far = PlayerLoss(9f);
        // The far loss must be exactly zero: the blast ends before 9 m and does not merely grow
        // weak.
        Assert.True(near > middle && middle > 0f && far == 0f, $"{near} {middle} {far}");
        float enemyNear = EnemyLoss(1.5f);
        float enemyMiddle = EnemyLoss(4f);
        Assert.True(enemyNear > enemyMiddle && enemyMiddle > 0f && EnemyLoss(9f) == 0f, $"{enemyNear} {enemyMiddle}");
    }

    /// <summary>
    /// Ignores the computed damage and answers 5, so a loss of exactly 5 shows that the rule's
    /// answer was used.
    /// </summary>
    sealed class FlatRule : IBlastDamageRule
    {
        public float PlayerBlastDamage(float computed) => 5f;
    }

    [Fact]
    public void The_game_rule_decides_what_reaches_the_player_and_cover_stops_the_blast()
    {
        using var arena = Arena.Make();
        var (player, _) = arena.Player(new Vector3(2f, 0f, 0f));
        player.Player.BlastRule = new FlatRule();
        var open = ItemBuilder.Barrel(Vector3.Zero);
        var covered = ItemBuilder.Barrel(new Vector3(2f, 0f, 5f));
        // The wall stands at z = 3, between the covered barrel at z = 5 and the player at z = 0.
        // The open barrel's line to the player runs along z = 0 and does not meet it.
        Arena.Wall(new Vector3(2f, 1f, 3f), new Vector3(4f, 2f, 0.3f));
        arena.Frames(1);

        open.Explode();
        Assert.Equal(ShooterPlayer.FullHitPoints - 5f, player.Player.HitPoints);
        covered.Explode();
        // The total is still 5. Had the second blast got through, the flat rule would have made it
        // 10.
        Assert.Equal(ShooterPlayer.FullHitPoints - 5f, player.Player.HitPoints);
    }

    [Fact]
    public void A_blast_sets_off_barrels_within_reach_a_moment_later()
    {
        using var arena = Arena.Make();
        var first = ItemBuilder.Barrel(Vector3.Zero);
        var second = ItemBuilder.Barrel(new Vector3(4f, 0f, 0f));
        var third = ItemBuilder.Barrel(new Vector3(8f, 0f, 0f));
        var lonely = ItemBuilder.Barrel(new Vector3(30f, 0f, 0f));
        arena.Frames(1);

        first.TakeDamage(100f);
        Assert.True(first.HasExploded);
        // The neighbour must not go off within the same call; it needs time to pass.
        Assert.False(second.HasExploded);
        // The barrels stand 4 m apart, so the blast travels from one to the next: the second
        // within 0.25 s, the third within 0.5 s. The last is 22 m from the third.
        arena.Seconds(0.25f);
        Assert.True(second.HasExploded);
        arena.Seconds(0.25f);
        Assert.True(third.HasExploded);
        Assert.False(lonely.HasExploded);
    }

    [Fact]
    public void A_barrel_takes_hits_until_its_hit_points_are_gone_then_its_body_hides_and_it_is_removed()
    {
        using var arena = Arena.Make();
        var barrel = ItemBuilder.Barrel(Vector3.Zero);
        arena.Frames(1);

        barrel.TakeDamage(barrel.HitPoints - 1f);
        // Negative damage must not heal. If it gave 50 points back, the single point below would
        // not finish the barrel.
        barrel.TakeDamage(-50f);
        Assert.False(barrel.HasExploded);
        barrel.TakeDamage(1f);

        Assert.True(barrel.HasExploded);
        Assert.False(barrel.Body!.ActiveSelf);
        var colliders = new List<Engine.Physics.Collider>();
        barrel.Owner.GetComponentsInChildren(colliders);
        Assert.All(colliders, c => Assert.False(c.Enabled));
        // Together the two waits place the removal between 2.9 and 3.1 s after the explosion.
        arena.Seconds(2.9f);
        Assert.False(barrel.Owner.IsDestroyed);
        arena.Seconds(0.2f);
        Assert.True(barrel.Owner.IsDestroyed);
    }
}

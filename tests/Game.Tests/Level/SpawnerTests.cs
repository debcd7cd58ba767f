/*
 * Checks when the spawner makes an enemy, what it hands to that enemy, and how it moves between
 * its spawn points. Tests of timing set the start flag and advance frames, so that the spawner's
 * own frame check decides. Tests of pickups and point changes call Spawn directly, which bypasses
 * that check and its limit on live enemies. Random draws come from the fixture's seeded host, so
 * the outcomes repeat from run to run.
 */
using Engine.Rendering;
using Kit.Enemies;

namespace Game.Tests.Level;

public class SpawnerTests
{
    // Columns: paused, started, live enemies at the limit, all made, unlimited, last spawn just now; spawns this frame.
    [Theory]
    [InlineData(false, true, false, false, false, false, true)]
    [InlineData(true, true, false, false, false, false, false)]
    [InlineData(false, false, false, false, false, false, false)]
    [InlineData(false, true, true, false, false, false, false)]
    [InlineData(false, true, false, true, false, false, false)]
    [InlineData(false, true, false, true, true, false, true)]
    [InlineData(false, true, false, false, false, true, false)]
    public void Each_condition_of_the_frame_check_holds_spawning_back(bool paused, bool started, bool full, bool allMade, bool unlimited, bool justSpawned, bool spawns)
    {
        using var f = new SpawnerFixture();
        var s = f.Spawner;
        s.pauseSpawning = paused;
        f.Start.Isstart = started;
        // A limit of 0 stands for a full field without making an enemy: with none alive the limit
        // is already met.
        s.maxActiveNpcs = full ? 0 : 1;
        // The count starts at its maximum of 10; only the unlimited row may go past it, to 11.
        s.spawnedNpcAmt = allMade ? s.NpcsToSpawn : 0;
        s.unlimitedSpawning = unlimited;
        if (justSpawned)
        {
            // A spawn dated now leaves the whole 3 s delay still to pass.
            s.spawnTime = f.Host.Clock.Time;
        }

        int before = s.spawnedNpcAmt;
        f.Frames(1);

        Assert.Equal(spawns ? before + 1 : before, s.spawnedNpcAmt);
    }

    [Fact]
    public void Nothing_spawns_before_the_hand_over_however_long_and_the_first_comes_on_the_frame_after()
    {
        using var f = new SpawnerFixture();
        f.Frames(600);
        Assert.Equal(0, f.Spawner.spawnedNpcAmt);

        f.Start.Isstart = true;
        f.Frames(1);
        Assert.Equal(1, f.Spawner.spawnedNpcAmt);
        var enemy = f.Spawner.Npcs.Single();
        // The loader's enemy strength from the fixture arrives as hit points.
        Assert.Equal(77f, enemy.Damage!.HitPoints);
        // The second material slot of the soldier's mesh takes one of the shared body materials;
        // which one is left open because it is drawn at random.
        Assert.Contains(enemy.Owner.Transform.GetChild(0).GetChild(1).Owner.GetComponent<MeshRenderer>()!.Materials[1], SpawnerFixture.Bodies);
        Assert.True(enemy.Spawned && enemy.Hunting && !enemy.StandWatch);
        Assert.Same(f.Spawner, enemy.Spawner);
    }

    [Fact]
    public void With_no_counted_pickups_every_enemy_carries_the_fallback_item()
    {
        using var f = new SpawnerFixture();
        f.Start.Isstart = true;
        var carried = new List<string>();
        for (int i = 0; i < 8; i++)
        {
            // Direct calls let eight enemies exist although the fixture allows one at a time; the
            // newest is last in the list.
            f.Spawner.Spawn(f.Spawner.NPCPrefab);
            carried.Add(SpawnerFixture.Carried(f.Spawner.Npcs[^1]));
        }

        Assert.All(carried, c => Assert.Equal("3", c));
    }

    [Fact]
    public void Counted_pickups_run_out_and_a_draw_on_a_spent_kind_gives_the_fallback()
    {
        // Templates 0, 1 and 2 are health, gun and ammo, and 3 is the fallback. Thirty spawns use
        // up 2 + 1 counted items and leave 27 fallbacks; the counters must stop at 0 rather than
        // go below it.
        using var f = new SpawnerFixture(health: 2, gun: 1, ammo: 0);
        var carried = new List<string>();
        for (int i = 0; i < 30; i++)
        {
            f.Spawner.Spawn(f.Spawner.NPCPrefab);
            carried.Add(SpawnerFixture.Carried(f.Spawner.Npcs[^1]));
        }

        Assert.Equal(2, carried.Count(c => c == "0"));
        Assert.Equal(1, carried.Count(c => c == "1"));
        Assert.Equal(27, carried.Count(c => c == "3"));
        Assert.Equal((0, 0, 0), (f.Spawner.healthpikup, f.Spawner.gunpikup, f.Spawner.ammopikup));
    }

    [Theory]
    [InlineData(null, SoldierDifficulty.Normal)]
    [InlineData(SoldierDifficulty.Easy, SoldierDifficulty.Easy)]
    [InlineData(SoldierDifficulty.Hard, SoldierDifficulty.Hard)]
    public void The_stored_difficulty_reaches_every_soldier_of_the_level_and_a_change_waits_for_the_next_level(SoldierDifficulty? stored, SoldierDifficulty expected)
    {
        using var f = new SpawnerFixture(difficulty: stored);
        f.Start.Isstart = true;
        f.Frames(1);
        var first = f.Spawner.Npcs.Single();
        Assert.Equal(expected, first.Difficulty);
        // Level 5 is the one the fixture selects; the numbers must match both that level and the
        // difficulty.
        Assert.Equal(SoldierNumbersTable.For(5, expected), first.Numbers);

        // Stores a value that differs from the expected one in every row, so a soldier that read
        // the setting afresh would be caught.
        Game.Frontend.DifficultySetting.Store(f.Host.Prefs, expected == SoldierDifficulty.Hard ? SoldierDifficulty.Easy : SoldierDifficulty.Hard);
        LevelRun.Kill(first);
        // At sixty frames a second this is 4 s, past the 3 s spawn delay, so the replacement has
        // come.
        f.Frames(4 * 60);
        var second = f.Spawner.Npcs.Single();
        Assert.NotSame(first, second);
        Assert.Equal(expected, second.Difficulty);
    }

    [Fact]
    public void With_one_active_enemy_the_point_changes_only_at_a_death()
    {
        using var f = new SpawnerFixture();
        var s = f.Spawner;
        f.Start.Isstart = true;
        f.Frames(1);
        // The point just used is switched off but stays the active one, because no new point is
        // drawn while its enemy lives.
        Assert.Equal(0, s.activePoint);
        Assert.False(s.points[0].ActiveSelf);

        LevelRun.Kill(s.Npcs[0]);
        Assert.Empty(s.Npcs);
        Assert.True(s.points[s.activePoint].ActiveSelf);
    }

    [Fact]
    public void With_two_or_more_active_the_point_changes_at_every_spawn_and_patrols_take_the_new_points_route()
    {
        // The asserts need the draw to leave point 0, which this seed does; another seed could
        // draw 0 again and fail the test.
        using var f = new SpawnerFixture(seed: 4);
        var s = f.Spawner;
        s.maxActiveNpcs = 3;
        s.Spawn(s.NPCPrefab);

        Assert.False(s.points[0].ActiveSelf);
        Assert.True(s.points[s.activePoint].ActiveSelf);
        // The patrol gets the route of the point drawn after its spawn, not of point 0 where it
        // appeared.
        Assert.Same(s.mywaypoints[s.activePoint], s.Npcs[0].WaypointGroup);
    }

    [Fact]
    public void Enemies_that_do_not_hunt_walk_their_route_and_are_not_sent_to_the_player()
    {
        using var f = new SpawnerFixture(hunt: false);
        f.Start.Isstart = true;
        // The first frame spawns the enemy and the second lets it act, so its state can be read.
        f.Frames(2);
        var enemy = f.Spawner.Npcs.Single();

        Assert.True(enemy.WalkOnPatrol && enemy.FollowOnUse);
        Assert.False(enemy.Hunting);
        Assert.Equal(EnemyState.Patrol, enemy.State);
    }

    [Fact]
    public void Hunting_enemies_are_sent_running_to_the_player()
    {
        using var f = new SpawnerFixture(hunt: true);
        f.Start.Isstart = true;
        f.Frames(2);

        Assert.Equal(EnemyState.Moving, f.Spawner.Npcs.Single().State);
    }
}

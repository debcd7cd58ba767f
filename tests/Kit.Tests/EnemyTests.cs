/*
 * Checks soldiers: what they see and hear, how they hunt and shoot, how they die, and how they
 * keep apart. All but the aim-table test place soldiers in an arena, run frames so that their
 * state catches up, and then read the controller, the gun or the damage. The accuracy test differs
 * in that it switches the controller off and fires the gun by hand.
 */
using System.Numerics;
using Engine.Core;
using Kit.Enemies;
using Kit.Items;

namespace Kit.Tests;

public sealed class EnemyTests
{
    [Theory]
    [InlineData(0f, 15f, false, true)]    // ahead, in the open
    [InlineData(0f, 15f, true, false)]    // ahead, behind a wall
    [InlineData(180f, 15f, false, false)] // behind the soldier, far
    [InlineData(180f, 3f, false, true)]   // behind the soldier, close by
    [InlineData(0f, 60f, false, false)]   // beyond sight range
    public void Sight_needs_the_view_cone_or_closeness_and_a_clear_line(float bearing, float distance, bool wall, bool seen)
    {
        using var arena = Arena.Make();
        // The soldier faces −Z; bearing 0 puts the player ahead of it.
        var along = bearing == 0f ? -Vector3.UnitZ : Vector3.UnitZ;
        // Only bearing 0 counts as ahead. Any other value puts the player on +Z, so a row with 90
        // would test the same as 180.
        var (player, _) = arena.Player(along * distance);
        var soldier = arena.Soldier(Vector3.Zero);
        if (wall)
        {
            // The wall stands halfway to the player. It is 3 high, so a centre raised by 1.5 rests
            // it on the floor.
            Arena.Wall(along * (distance / 2f) + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 0.4f));
        }

        arena.Frames(3);
        Assert.Equal(seen, soldier.Controller.Sees(player.Player));
    }

    [Fact]
    public void A_soldier_who_sees_the_player_hunts_and_fires_only_after_a_reaction_delay()
    {
        using var arena = Arena.Make();
        var (player, _) = arena.Player(new Vector3(0f, 0f, -12f));
        var soldier = arena.Soldier(Vector3.Zero);
        var gun = soldier.Root.GetComponent<SoldierGun>()!;
        // 24 frames are enough for the soldier to start hunting but must be too few for a first
        // shot, since the reaction delay comes in between.
        arena.Seconds(0.4f);
        Assert.Equal(EnemyState.Hunt, soldier.Controller.State);
        Assert.Equal(0, gun.ShotsFired);
        arena.Seconds(3f);
        Assert.True(gun.ShotsFired > 0);
        Assert.True(player.Player.HitPoints < Player.ShooterPlayer.FullHitPoints);
    }

    [Fact]
    public void A_heard_shot_sends_a_patrolling_soldier_to_look_where_it_came_from()
    {
        using var arena = Arena.Make();
        var route = new SceneObject("Route").AddComponent<WaypointRoute>();
        // The points are children of the route's owner and lie 5 to either side of the soldier's
        // start at x = −25, so it has somewhere to patrol.
        foreach (var x in new[] { -30f, -20f })
        {
            var point = new SceneObject("Point", route.Owner);
            point.Transform.Position = new Vector3(x, 0f, 0f);
        }

        // The player stands behind a wall, out of sight, and fires.
        var (player, controls) = arena.Player(new Vector3(0f, 0f, 10f));
        // The line from the player to the soldier crosses z = 7 at x = −7.5, inside the wall's
        // span of −10 to 10, so sight stays blocked.
        Arena.Wall(new Vector3(0f, 1.5f, 7f), new Vector3(20f, 3f, 0.4f));
        var soldier = arena.Soldier(new Vector3(-25f, 0f, 0f));
        soldier.Controller.WaypointGroup = route;
        arena.Seconds(0.5f);
        Assert.Equal(EnemyState.Patrol, soldier.Controller.State);

        // Yaw 180 turns the player towards +Z, away from the wall and the soldier, so the noise
        // and not a hit raises the alarm.
        player.Look.Face(180f, -10f);
        controls.FireHeld = true;
        arena.Frames(2);
        controls.FireHeld = false;
        Assert.Equal(EnemyState.Search, soldier.Controller.State);
        float before = Vector3.Distance(soldier.Root.Transform.Position, player.Root.Transform.Position);
        arena.Seconds(2f);
        Assert.True(Vector3.Distance(soldier.Root.Transform.Position, player.Root.Transform.Position) < before - 4f);
    }

    [Fact]
    public void Aim_gets_worse_with_distance()
    {
        static float HitRate(float distance)
        {
            // The fixed seed makes the rates repeatable, and each distance starts from the same
            // one.
            using var arena = Arena.Make(seed: 7);
            var (player, _) = arena.Player(new Vector3(0f, 0f, -distance));
            var soldier = arena.Soldier(Vector3.Zero);
            // With the controller off the soldier does not fire by itself, so the hits counted
            // come from the loop below. The huge hit points keep the player alive through all 400
            // shots.
            soldier.Controller.Enabled = false;
            player.Player.HitPoints = 1e9f;
            arena.Frames(2);
            var gun = soldier.Root.GetComponent<SoldierGun>()!;
            int hits = 0;
            for (int i = 0; i < 400; i++)
            {
                hits += gun.Shoot(player.Player, soldier.Controller, 0) ? 1 : 0;
            }

            return hits / 400f;
        }

        float near = HitRate(5f);
        float middle = HitRate(15f);
        float far = HitRate(35f);
        Assert.True(near > 0.6f, $"near {near}");
        Assert.True(middle < near && far < middle, $"{near} {middle} {far}");
        Assert.True(far < 0.15f, $"far {far}");
    }

    [Fact]
    public void The_aim_table_stays_sane_as_the_level_rises()
    {
        // The first pass compares the first level with itself, which the comparisons with the
        // previous row allow because they accept equality. Later passes compare neighbours: the
        // error cap and the shortest reaction may stay or shrink but not grow.
        var previous = EnemyAimTable.For(EnemyAimTable.FirstLevel);
        for (int level = EnemyAimTable.FirstLevel; level <= EnemyAimTable.LastLevel; level++)
        {
            var aim = EnemyAimTable.For(level);
            Assert.InRange(aim.ReactionMin, 0.2f, aim.ReactionMax);
            Assert.True(aim.ReactionMin < aim.ReactionMax);
            Assert.True(aim.BurstMin >= 1 && aim.BurstMin <= aim.BurstMax);
            Assert.True(aim.BurstPauseMin > 0f && aim.BurstPauseMin < aim.BurstPauseMax);
            Assert.True(aim.ErrorBase > 0f && aim.ErrorBase < aim.ErrorCap);
            // Error has to grow from distance 5 to 30 and may at most reach the cap. At one
            // distance, a second argument of 1 must give more error than 0.
            Assert.True(aim.ErrorAt(5f, 0f) < aim.ErrorAt(30f, 0f) && aim.ErrorAt(30f, 0f) <= aim.ErrorCap);
            Assert.True(aim.ErrorAt(10f, 1f) > aim.ErrorAt(10f, 0f));
            Assert.True(aim.ErrorCap <= previous.ErrorCap && aim.ReactionMin <= previous.ReactionMin);
            previous = aim;
        }
    }

    sealed class CountingSpawner : IEnemySpawner
    {
        public int Deaths { get; private set; }

        public void EnemyDied(EnemyController enemy) => Deaths++;
    }

    [Fact]
    public void A_dead_soldier_reports_once_ignores_further_damage_and_drops_its_item_once()
    {
        using var arena = Arena.Make();
        var soldier = arena.Soldier(Vector3.Zero);
        var spawner = new CountingSpawner();
        soldier.Controller.Spawner = spawner;
        soldier.Damage.DropItem = ItemBuilder.HealthTemplate;
        int reports = 0;
        int died = 0;
        // Adds 1 while no death has been counted and 100 afterwards. A total of 1 therefore proves
        // both that the event came once and that it came before Died.
        ShooterWorld.Of(arena.Host).EnemyDying += e => reports += died == 0 ? 1 : 100;
        soldier.Damage.Died += _ => died++;
        arena.Frames(1);

        var torso = soldier.Parts.Single(p => p.Part == BodyPart.Torso);
        // Eight hits are more than the kill takes, so the later ones strike a soldier who is
        // already dead.
        for (int i = 0; i < 8; i++)
        {
            torso.ApplyDamage(40f, Vector3.UnitZ, new Vector3(0f, 1f, 5f), null, isPlayer: true, isExplosion: false);
        }

        arena.Frames(2);
        Assert.Equal((1, 1, 1), (reports, died, spawner.Deaths));
        // −20 is what the killing blow left; any later hit that still counted would push it lower.
        Assert.Equal(-20f, soldier.Damage.HitPoints);
        Assert.Equal(EnemyState.Dead, soldier.Controller.State);
        // Nothing else in this arena is a usable item, so a second drop would make this two.
        Assert.Single(SceneObject.FindAllWithTag(KitTags.Usable));
        Assert.DoesNotContain(soldier.Controller, ShooterWorld.Of(arena.Host).Enemies);

        // The corpse goes after its lifetime.
        arena.Seconds(soldier.Damage.CorpseLifetime + 0.5f);
        Assert.True(soldier.Root.IsDestroyed);
    }

    [Fact]
    public void Soldiers_sent_to_one_place_spread_out_instead_of_jostling()
    {
        using var arena = Arena.Make();
        // The four start 3 apart, at x = −4.5, −1.5, 1.5 and 4.5, and are then sent to the same
        // point.
        var soldiers = Enumerable.Range(0, 4).Select(i => arena.Soldier(new Vector3((i - 1.5f) * 3f, 0f, 0f))).ToList();
        arena.Frames(1);
        foreach (var s in soldiers)
        {
            s.Controller.GoTo(new Vector3(0f, 0f, -15f), run: true);
        }

        // Keeps the smallest gap over all 360 frames, so a brush on the way counts as much as
        // crowding at the end.
        float closest = float.MaxValue;
        for (int frame = 0; frame < 360; frame++)
        {
            arena.Frames(1);
            for (int a = 0; a < soldiers.Count; a++)
            {
                // Starting at a + 1 visits each pair once, 6 for four soldiers, and never measures
                // a soldier against itself. The gap leaves height out.
                for (int b = a + 1; b < soldiers.Count; b++)
                {
                    var gap = soldiers[a].Root.Transform.Position - soldiers[b].Root.Transform.Position;
                    closest = MathF.Min(closest, new Vector2(gap.X, gap.Z).Length());
                }
            }
        }

        Assert.True(closest > 1f, $"two soldiers came within {closest} m");
    }
}

/*
 * Checks what soldiers see and hear, how they hunt, aim, move and take turns, how their numbers
 * change with level and difficulty, and how they die. The behaviour tests set up an Arena, drive
 * the player through ManualControls, run frames and then read the soldier's controller, gun or
 * position. The table test needs no host and works on SoldierNumbersTable alone. Several tests fix
 * the seed, because they measure averages or rates of random results against set bounds.
 */
using System.Numerics;
using Engine.Core;
using Kit.Enemies;
using Kit.Items;
using Kit.Soldiers;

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
        var (player, _) = arena.Player(along * distance);
        var soldier = arena.Soldier(Vector3.Zero);
        if (wall)
        {
            // The wall stands halfway, at 7.5 m for a distance of 15. Being 3 m high and centred
            // at 1.5, it reaches from the floor to above the line of sight.
            Arena.Wall(along * (distance / 2f) + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 0.4f));
        }

        arena.Frames(3);
        Assert.Equal(seen, soldier.Controller.Sees(player.Player));
    }

    [Fact]
    public void A_soldier_who_sees_the_player_calls_out_shows_its_tell_and_fires_only_after_its_reaction()
    {
        using var arena = Arena.Make();
        var (player, _) = arena.Player(new Vector3(0f, 0f, -12f));
        var soldier = arena.Soldier(Vector3.Zero);
        var gun = soldier.Root.GetComponent<SoldierGun>()!;
        var tell = soldier.Root.GetComponent<SoldierTell>()!;
        var numbers = soldier.Controller.Numbers;
        // NaN means that the event has not happened yet. The loop ends on the first shot or after
        // 240 frames, which is 4 s.
        double firstShot = double.NaN;
        double spotted = double.NaN;
        bool tellBeforeShot = false;
        for (int frame = 0; frame < 240 && double.IsNaN(firstShot); frame++)
        {
            arena.Frames(1);
            if (double.IsNaN(spotted) && soldier.Controller.Spottings > 0)
            {
                // The controller's own time is taken, not the time of this frame, so the reaction
                // is measured from the moment the soldier counts as the sighting.
                spotted = soldier.Controller.SpottedAt;
            }

            // Once true this stays true. A marker that first appears in the frame of the first
            // shot does not count, since the shot total is then above zero.
            tellBeforeShot |= tell.MarkerShown && gun.ShotsFired == 0;
            if (gun.ShotsFired > 0)
            {
                firstShot = arena.Host.Clock.PreciseTime;
            }
        }

        Assert.Equal(EnemyState.Hunt, soldier.Controller.State);
        Assert.Equal(1, soldier.Controller.Spottings);
        Assert.True(tellBeforeShot, "the marker shows before the first burst");
        // The margins allow for whole frames: about one frame below the least reaction and 0.2 s
        // above the greatest. If no shot was fired the value is NaN, which sorts below every
        // number and fails here too.
        Assert.InRange(firstShot - spotted, numbers.ReactionMinSeconds - 0.02, numbers.ReactionMaxSeconds + 0.2);
        arena.Seconds(3f);
        Assert.True(player.Player.HitPoints < ShooterPlayer.FullHitPoints);
        // Three more seconds of fighting must not add a spotting; a player kept in sight is
        // spotted once.
        Assert.Equal(1, soldier.Controller.Spottings);
    }

    [Fact]
    public void A_heard_shot_sends_a_patrolling_soldier_to_look_where_it_came_from()
    {
        using var arena = Arena.Make();
        var route = new SceneObject("Route").AddComponent<WaypointRoute>();
        foreach (var x in new[] { -30f, -20f })
        {
            // The route's points are children of the route object. They lie 5 m to each side of
            // where the soldier starts.
            var point = new SceneObject("Point", route.Owner);
            point.Transform.Position = new Vector3(x, 0f, 0f);
        }

        // The player stands behind a wall, out of sight, and fires.
        var (player, controls) = arena.Player(new Vector3(0f, 0f, 10f));
        // The wall covers x from −10 to 10 at z = 7. The line from the player at (0, 10) to the
        // soldier at (−25, 0) crosses z = 7 at x = −7.5, so it is blocked.
        Arena.Wall(new Vector3(0f, 1.5f, 7f), new Vector3(20f, 3f, 0.4f));
        var soldier = arena.Soldier(new Vector3(-25f, 0f, 0f));
        soldier.Controller.WaypointGroup = route;
        arena.Seconds(0.5f);
        // Without this check, the Search state below could have come from something before the
        // shot.
        Assert.Equal(EnemyState.Patrol, soldier.Controller.State);

        // Yaw 180 turns the player away from the wall and the soldier, so the shot itself goes
        // nowhere near him and only its sound can draw him.
        player.Look.Face(180f, -10f);
        controls.FireHeld = true;
        arena.Frames(2);
        controls.FireHeld = false;
        Assert.Equal(EnemyState.Search, soldier.Controller.State);
        float before = Vector3.Distance(soldier.Root.Transform.Position, player.Root.Transform.Position);
        arena.Seconds(2f);
        Assert.True(Vector3.Distance(soldier.Root.Transform.Position, player.Root.Transform.Position) < before - 4f);
    }

    /// <summary>A heard shot is placed only roughly: over a seeded run of shots, the place's error grows with the
    /// distance to the shot and with each wall between, and never passes the most the rule allows.</summary>
    [Fact]
    public void A_heard_shot_is_placed_with_an_error_that_grows_with_distance_and_walls_between()
    {
        using var arena = Arena.Make(seed: 5);
        // The walls stand at z = −20 and z = −30, so from the ear a shot at −10 has none between,
        // one at −25 has one, and one at −40 has both.
        Arena.Wall(new Vector3(0f, 1.5f, -20f), new Vector3(30f, 3f, 0.4f));
        Arena.Wall(new Vector3(0f, 1.5f, -30f), new Vector3(30f, 3f, 0.4f));
        arena.Frames(1);
        var world = ShooterWorld.Of(arena.Host);
        var ear = new Vector3(0f, 1.6f, 0f);
        (float Mean, float Most) Heard(Vector3 shot, int walls)
        {
            // Confirms the layout first; a misplaced wall would otherwise make the comparisons
            // below mean something else.
            Assert.Equal(walls, world.WallsBetween(ear, shot));
            float sum = 0f, most = 0f;
            for (int i = 0; i < 400; i++)
            {
                var off = world.HeardPlace(ear, shot) - shot;
                // The error lies in the ground plane only; the height of the shot is kept.
                Assert.Equal(0f, off.Y);
                sum += off.Length();
                most = MathF.Max(most, off.Length());
            }

            // HeardError gives the limit for this distance and number of walls. The small addition
            // covers float rounding.
            Assert.True(most <= ShooterWorld.HeardError(Vector3.Distance(ear, shot), walls) + 1e-3f);
            return (sum / 400f, most);
        }

        var near = Heard(new Vector3(0f, 1.6f, -10f), 0);
        var far = Heard(new Vector3(40f, 1.6f, 0f), 0);
        var oneWall = Heard(new Vector3(0f, 1.6f, -25f), 1);
        var twoWalls = Heard(new Vector3(0f, 1.6f, -40f), 2);
        // This lies 40 m away in the open, the same distance as the shot behind two walls, so the
        // difference between them comes from the walls alone. The one-wall shot is compared with
        // an open one at 25 m for the same reason.
        var farInOpen = Heard(new Vector3(-40f, 1.6f, 0f), 0);
        Assert.True(near.Mean > 0.3f && near.Mean < far.Mean, $"{near} {far}");
        Assert.True(oneWall.Mean > Heard(new Vector3(25f, 1.6f, 0f), 0).Mean + 2f, $"{oneWall}");
        Assert.True(twoWalls.Mean > farInOpen.Mean + 4f, $"{twoWalls} {farInOpen}");
    }

    [Fact]
    public void A_hunter_goes_where_it_last_saw_or_heard_the_player_and_never_to_where_the_player_is_unseen()
    {
        using var arena = Arena.Make();
        var hidden = new Vector3(20f, 0f, 20f);
        // The wall spans x from 13 to 27 at z = 14, and the line from the soldier at the origin to
        // the hidden place crosses it at x = 14.
        Arena.Wall(new Vector3(20f, 1.5f, 14f), new Vector3(14f, 3f, 0.4f));
        var (player, controls) = arena.Player(hidden);
        // The player must outlive the whole test, so the hit points are set far beyond what the
        // soldier can take away.
        player.Player.HitPoints = 1e9f;
        var soldier = arena.Soldier(Vector3.Zero);
        // The soldier hunts from the start, so if it stays away it is for lack of a place to go
        // to, not for lack of the order.
        soldier.Controller.Hunting = true;
        float Gap() => Vector3.Distance(soldier.Root.Transform.Position, player.Root.Transform.Position);

        // Never seen, never heard: the hunter does not close in.
        float unseen = Gap();
        arena.Seconds(6f);
        // One metre of drift is allowed, so small movements on the spot do not fail the test.
        Assert.True(Gap() > unseen - 1f, $"closed from {unseen} to {Gap()} m on a player it never saw");

        // Seen in the open, then gone behind the wall: the hunter goes to where it saw the player, not beyond.
        var seenAt = new Vector3(0f, 0f, -15f);
        // The player is moved at once, not walked, so there is no track between the two places for
        // the soldier to see.
        player.Root.Transform.Position = seenAt;
        arena.Seconds(1f);
        Assert.True(soldier.Controller.State == EnemyState.Hunt, $"{soldier.Controller.State} {soldier.Root.Transform.Position} {soldier.Root.Transform.Forward} {player.Root.Transform.Position}");
        player.Root.Transform.Position = hidden;
        arena.Seconds(5f);
        Assert.True(Vector3.Distance(soldier.Root.Transform.Position, seenAt) < 3f, $"{soldier.Root.Transform.Position}");
        // Checks the remembered place as well as where the soldier stands. Had it followed the
        // player behind the wall, the memory would be far from here.
        Assert.True(Vector3.Distance(soldier.Controller.LastSeenPosition, seenAt) < 0.5f);
        arena.Seconds(4f);
        Assert.True(Vector3.Distance(soldier.Root.Transform.Position, seenAt) < 3f, "it stays at the place while it searches");

        // A shot from behind the wall is heard: now it goes there.
        float beforeShot = Gap();
        // The player faces away from the wall, so the shot is heard and not seen.
        player.Look.Face(180f, -10f);
        controls.FireHeld = true;
        arena.Frames(2);
        controls.FireHeld = false;
        arena.Seconds(4f);
        Assert.True(Gap() < beforeShot - 8f, $"from {beforeShot} to {Gap()} m after the shot");
    }

    /// <summary>
    /// Hit rates of a settled soldier over a seeded burst, against a player who has stood still a while (zeroed in
    /// on), one strafing at a walk, or one crouched: sure close by, likely at middle distance, a chance far off against
    /// a still player; moving pays most (close up too, where a hurried burst spreads), crouching pays too.
    /// </summary>
    [Theory]
    [InlineData(5f, "stand", 0.9f, 1f)]
    [InlineData(15f, "stand", 0.6f, 0.95f)]
    [InlineData(30f, "stand", 0.25f, 0.6f)]
    [InlineData(5f, "strafe", 0.2f, 0.55f)]
    [InlineData(10f, "strafe", 0.1f, 0.4f)]
    [InlineData(15f, "crouch", 0.3f, 0.65f)]
    public void A_soldiers_hit_rate_falls_with_distance_and_against_a_moving_or_crouched_player(float distance, string stance, float low, float high)
    {
        using var arena = Arena.Make(seed: 7);
        var (player, controls) = arena.Player(new Vector3(0f, 0f, -distance));
        player.Player.HitPoints = 1e9f;
        var soldier = arena.Soldier(Vector3.Zero);
        controls.CrouchHeld = stance == "crouch";
        // The player stands still or crouched through this time, so the strafing cases too begin
        // with a soldier that has settled its aim.
        arena.Seconds(2.5f);
        Assert.True(soldier.Controller.SeenFor > soldier.Controller.Numbers.SettleSeconds);
        // With the controller off the soldier no longer moves or fires by itself, so the shots
        // counted are those made below. Shoot still gets the controller as an argument.
        soldier.Controller.Enabled = false;
        var gun = soldier.Root.GetComponent<SoldierGun>()!;
        int hits = 0;
        const int Frames = 300;
        for (int frame = 0; frame < Frames; frame++)
        {
            if (stance == "strafe")
            {
                // The direction changes every 40 frames: frames 0 to 39 go one way, 40 to 79 the
                // other.
                controls.Move = new Vector2((frame / 40) % 2 == 0 ? 1f : -1f, 0f);
            }

            arena.Frames(1);
            // Two shots a frame over 300 frames give 600, enough to compare a rate with bounds;
            // 360 hits would be 0.6.
            for (int shot = 0; shot < 2; shot++)
            {
                hits += gun.Shoot(player.Player, soldier.Controller, 0) ? 1 : 0;
            }
        }

        float rate = hits / (Frames * 2f);
        Assert.InRange(rate, low, high);
    }

    /// <summary>
    /// Against a player who strafes at 8 m, a soldier's own movement can be read: it stands still through each burst
    /// and holds each sideways direction for seconds, so a new player can lead it.
    /// </summary>
    [Fact]
    public void A_fighting_soldier_plants_to_fire_and_holds_each_strafe_direction()
    {
        using var arena = Arena.Make(seed: 3);
        var (player, controls) = arena.Player(new Vector3(0f, 0f, -8f));
        player.Player.HitPoints = 1e9f;
        var soldier = arena.Soldier(Vector3.Zero);
        var gun = soldier.Root.GetComponent<SoldierGun>()!;
        arena.Seconds(2f);
        int reversals = 0;
        int burstFrames = 0;
        float lastSide = 0f;
        float movedInBursts = 0f;
        // This is 16 s at 60 frames a second. The bound on reversals at the end uses the same 16,
        // so change them together.
        const int Frames = 60 * 16;
        for (int frame = 0; frame < Frames; frame++)
        {
            controls.Move = new Vector2((frame / 50) % 2 == 0 ? 1f : -1f, 0f);
            var before = soldier.Root.Transform.Position;
            // The burst state is read before and after the frame, and only frames that lie inside
            // a burst at both ends are counted as firing. Steps in the frames where a burst begins
            // or ends are treated as ordinary movement.
            bool firing = gun.InBurst;
            arena.Frames(1);
            var step = soldier.Root.Transform.Position - before;
            // Height is dropped, so settling on the floor does not count as movement.
            step.Y = 0f;
            if (firing && gun.InBurst)
            {
                burstFrames++;
                movedInBursts += step.Length();
                continue;
            }

            float side = Vector3.Dot(step, soldier.Root.Transform.Right);
            // Steps of 5 mm or less, under 0.3 m a second, are ignored, so tiny shifts do not
            // count as a change of direction.
            if (MathF.Abs(side) > 0.005f)
            {
                // A lastSide of 0 means no sideways step has been seen yet, so the first direction
                // taken is not counted as a reversal.
                reversals += lastSide != 0f && MathF.Sign(side) != MathF.Sign(lastSide) ? 1 : 0;
                lastSide = side;
            }
        }

        // This comes before the average below, which would mean little with few frames and divides
        // by this count.
        Assert.True(burstFrames > 30, $"{burstFrames} frames in bursts");
        Assert.True(movedInBursts / burstFrames < 0.002f, $"{movedInBursts / burstFrames:0.0000} m a frame while firing");
        // 16 / 1.8 is about 8.9, so at most 8 reversals pass: on average the soldier keeps a
        // direction for nearly 2 s. At least one is needed, so a soldier that never turns fails.
        Assert.InRange(reversals, 1, 16 / 1.8f);
    }

    [Fact]
    public void A_crowd_of_soldiers_takes_turns_so_no_more_than_the_table_allows_fire_at_once()
    {
        using var arena = Arena.Make();
        var (player, _) = arena.Player(Vector3.Zero);
        player.Player.HitPoints = 1e6f;
        // Five soldiers stand on a circle of 10 m around the player, 1.2566 radians or 72 degrees
        // apart, and the matching yaw turns each one to face the centre.
        var soldiers = Enumerable.Range(0, 5)
            .Select(i => arena.Soldier(new Vector3(MathF.Sin(i * 1.2566f) * 10f, 0f, MathF.Cos(i * 1.2566f) * 10f), yaw: i * 72f))
            .ToList();
        int most = soldiers[0].Controller.Numbers.MostSoldiersFiringAtOnce;
        int busiest = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            arena.Frames(1);
            int firing = ShooterWorld.Of(arena.Host).SoldiersFiring;
            // The limit is checked after each frame, so even a brief excess is caught.
            Assert.InRange(firing, 0, most);
            busiest = Math.Max(busiest, firing);
        }

        // The limit must also be reached; soldiers who hardly ever fired would pass the check in
        // the loop.
        Assert.Equal(most, busiest);
        Assert.All(soldiers, s => Assert.True(s.Root.GetComponent<SoldierGun>()!.ShotsFired > 0, "every soldier gets turns"));
    }

    [Fact]
    public void Each_run_of_twenty_levels_climbs_to_quicker_surer_soldiers_and_the_difficulty_scales_aim_reaction_damage_and_numbers()
    {
        // Steps from the first level of one run to the first of the next, and compares it with the
        // last level of the same run.
        for (int start = SoldierNumbersTable.FirstLevel; start <= SoldierNumbersTable.LastLevel; start += SoldierNumbersTable.LevelsAClimb)
        {
            var first = SoldierNumbersTable.For(start);
            var last = SoldierNumbersTable.For(start + SoldierNumbersTable.LevelsAClimb - 1);
            Assert.True(last.ReactionMinSeconds < first.ReactionMinSeconds);
            Assert.True(last.ErrorAt(10f, 0f, false, 5f) < first.ErrorAt(10f, 0f, false, 5f));
            Assert.True(last.MostSoldiersFiringAtOnce > first.MostSoldiersFiringAtOnce);
        }

        Assert.Equal(SoldierNumbersTable.LastLevel, SoldierNumbersTable.Climb.Count);
        for (int level = SoldierNumbersTable.FirstLevel + 1; level <= SoldierNumbersTable.LastLevel; level++)
        {
            var (before, step) = (SoldierNumbersTable.StepOf(level - 1), SoldierNumbersTable.StepOf(level));
            // The first level of a run may be easier than the level before it. With runs of
            // twenty, that is each twentieth level after the first; in between, a step may only
            // hold or grow harder.
            bool firstOfRun = (level - SoldierNumbersTable.FirstLevel) % SoldierNumbersTable.LevelsAClimb == 0;
            Assert.True(firstOfRun || (step.Reaction <= before.Reaction && step.AimError <= before.AimError && step.FiringAtOnce >= before.FiringAtOnce), $"level {level} eases off");
        }

        for (int level = SoldierNumbersTable.FirstLevel; level <= SoldierNumbersTable.LastLevel; level++)
        {
            var easy = SoldierNumbersTable.For(level, SoldierDifficulty.Easy);
            var normal = SoldierNumbersTable.For(level, SoldierDifficulty.Normal);
            var hard = SoldierNumbersTable.For(level, SoldierDifficulty.Hard);
            foreach (var n in new[] { easy, normal, hard })
            {
                // Checks two things at once: the least reaction is no shorter than the time to
                // find the player again, and no longer than the greatest reaction.
                Assert.InRange(n.ReactionMinSeconds, n.ReacquireSeconds, n.ReactionMaxSeconds);
                Assert.True(n.BurstMinShots >= 1 && n.BurstMinShots <= n.BurstMaxShots);
                Assert.True(n.BurstPauseMinSeconds > 0f && n.BurstPauseMinSeconds < n.BurstPauseMaxSeconds);
                // The spread is compared in metres at the target, not as an angle, so the angle
                // itself need not grow with distance for this to hold.
                Assert.True(SpreadMetres(n, 5f) < SpreadMetres(n, 15f) && SpreadMetres(n, 15f) < SpreadMetres(n, 30f));
                // These three lines change one argument of ErrorAt at a time from the same base:
                // raising the second, setting the third, or dropping the fourth to zero must each
                // make the aim worse.
                Assert.True(n.ErrorAt(10f, 1f, false, 5f) > n.ErrorAt(10f, 0f, false, 5f));
                Assert.True(n.ErrorAt(10f, 0f, true, 5f) > n.ErrorAt(10f, 0f, false, 5f));
                Assert.True(n.ErrorAt(10f, 0f, false, 0f) > n.ErrorAt(10f, 0f, false, 5f));
            }

            Assert.True(easy.ErrorAt(10f, 0f, false, 5f) > normal.ErrorAt(10f, 0f, false, 5f));
            Assert.True(hard.ErrorAt(10f, 0f, false, 5f) < normal.ErrorAt(10f, 0f, false, 5f));
            Assert.True(easy.ReactionMinSeconds > normal.ReactionMinSeconds && hard.ReactionMinSeconds < normal.ReactionMinSeconds);
            Assert.True(easy.DamagePerHit < normal.DamagePerHit && hard.DamagePerHit > normal.DamagePerHit);
            // Easy may allow as many soldiers to fire as normal does, but hard must allow more.
            Assert.True(easy.MostSoldiersFiringAtOnce <= normal.MostSoldiersFiringAtOnce && hard.MostSoldiersFiringAtOnce > normal.MostSoldiersFiringAtOnce);
        }
    }

    /// <summary>How far from the aimed point a shot may land at a distance, against a still, upright player.</summary>
    static float SpreadMetres(SoldierNumbers n, float distance) => MathF.Tan(n.ErrorAt(distance, 0f, false, 5f) * (MathF.PI / 180f)) * distance;

    /// <summary>
    /// Counts the calls, so a death reported twice shows as 2, where a flag would hide it.
    /// </summary>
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
        // This checks order and count in one number: a report before Died adds 1, one after it
        // adds 100. Only a single report that comes before Died gives 1.
        ShooterWorld.Of(arena.Host).EnemyDying += e => reports += died == 0 ? 1 : 100;
        soldier.Damage.Died += _ => died++;
        arena.Frames(1);

        var torso = soldier.Parts.Single(p => p.Part == BodyPart.Torso);
        // Eight hits of 40 are far more than needed, so several land after the soldier is dead.
        for (int i = 0; i < 8; i++)
        {
            torso.ApplyDamage(40f, Vector3.UnitZ, new Vector3(0f, 1f, 5f), null, isPlayer: true, isExplosion: false);
        }

        arena.Frames(2);
        Assert.Equal((1, 1, 1), (reports, died, spawner.Deaths));
        // The killing hit carries the value below zero without a clamp, and the hits after it take
        // nothing more off.
        Assert.Equal(-20f, soldier.Damage.HitPoints);
        Assert.Equal(EnemyState.Dead, soldier.Controller.State);
        // One usable object in the scene means the item was dropped once, in spite of the later
        // hits.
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
        // The soldiers start in a row at x = −4.5, −1.5, 1.5 and 4.5, 3 m apart, and all get the
        // same target below.
        var soldiers = Enumerable.Range(0, 4).Select(i => arena.Soldier(new Vector3((i - 1.5f) * 3f, 0f, 0f))).ToList();
        arena.Frames(1);
        foreach (var s in soldiers)
        {
            s.Controller.GoTo(new Vector3(0f, 0f, -15f), run: true);
        }

        float closest = float.MaxValue;
        // The gap is measured through all 6 s, on the way as well as at the goal, and the smallest
        // is kept.
        for (int frame = 0; frame < 360; frame++)
        {
            arena.Frames(1);
            for (int a = 0; a < soldiers.Count; a++)
            {
                // Starting at a + 1 takes each of the six pairs once and never compares a soldier
                // with itself.
                for (int b = a + 1; b < soldiers.Count; b++)
                {
                    var gap = soldiers[a].Root.Transform.Position - soldiers[b].Root.Transform.Position;
                    // Only the distance on the ground counts, measured from centre to centre.
                    closest = MathF.Min(closest, new Vector2(gap.X, gap.Z).Length());
                }
            }
        }

        Assert.True(closest > 1f, $"two soldiers came within {closest} m");
    }
}

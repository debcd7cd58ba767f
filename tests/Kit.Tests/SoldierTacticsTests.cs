/*
 * Plays out fights between soldiers and a player and checks the moves the soldiers choose:
 * flanking, breaking off to cover, and pushing a camper. Each test sets a soldier's tactics before
 * stepping the arena, then watches the controller frame by frame, since a move can begin and end
 * between two distant samples. Moves a test is not about are mostly turned off through the
 * tactics' values. The last test runs no arena and checks how the tables hand out tactics and
 * damage by level and difficulty.
 */
using System.Numerics;
using Kit.Enemies;
using Kit.Soldiers;

namespace Kit.Tests;

public sealed class SoldierTacticsTests
{
    /// <summary>
    /// Each kind of move switched on; a test narrows it using a with expression.
    /// </summary>
    static readonly SoldierTactics All = new(FlankShare: 1f, TakesCover: true, CampSeconds: 3f);

    static SoldierParts Soldier(Arena arena, Vector3 feet, float yaw, SoldierTactics tactics)
    {
        var soldier = arena.Soldier(feet, yaw);
        soldier.Controller.Tactics = tactics;
        return soldier;
    }

    /// <summary>
    /// How far a point lies from the line through a and b, on the ground plane. The part of the
    /// offset along the line is taken away and the rest measured: from (0, 0, −24) to the origin,
    /// the point (9, 0, −12) has offset (9, 0, 12), of which 12 runs along the line, leaving 9. The
    /// two ends must differ in X or Z, or there is no direction to normalize.
    /// </summary>
    static float OffLine(Vector3 point, Vector3 a, Vector3 b)
    {
        var line = Vector3.Normalize(new Vector3(b.X - a.X, 0f, b.Z - a.Z));
        var to = new Vector3(point.X - a.X, 0f, point.Z - a.Z);
        return (to - (line * Vector3.Dot(to, line))).Length();
    }

    [Theory]
    [InlineData(true, true)]   // with a squadmate, it swings out to the side
    [InlineData(false, false)] // alone, it keeps to the fight in front of it
    public void A_soldier_that_sees_the_player_and_is_not_alone_moves_to_a_flank(bool squadmate, bool flanks)
    {
        using var arena = Arena.Make();
        var (player, _) = arena.Player(Vector3.Zero);
        var start = new Vector3(0f, 0f, -24f);
        var soldier = Soldier(arena, start, 180f, All);
        if (squadmate)
        {
            // The squadmate has no tactics, so it does not flank itself, and it stands on the −X
            // side, which is why the run is expected to end at +X.
            Soldier(arena, new Vector3(-6f, 0f, -26f), 180f, SoldierTactics.None);
        }

        bool flanked = false;
        Vector3? ended = null;
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            arena.Frames(1);
            bool flanking = soldier.Controller.Tactic == TacticMove.Flank;
            if (flanked && !flanking)
            {
                // Only the place where the first flank run stops is kept. If the soldier is still
                // flanking when the eight seconds are up, this stays null and the test fails.
                ended ??= soldier.Root.Transform.Position;
            }

            flanked |= flanking;
        }

        Assert.Equal(flanks, flanked);
        if (flanks)
        {
            // Its run ends well off the straight line, on the side away from its squadmate.
            Assert.NotNull(ended);
            Assert.True(OffLine(ended.Value, start, Vector3.Zero) > 8f, $"ended at {ended}");
            Assert.True(ended.Value.X > 4f, $"ended at {ended}");
        }

    }

    [Theory]
    [InlineData(true)]  // hit
    [InlineData(false)] // a shot cracked past
    public void A_soldier_under_fire_breaks_off_to_a_place_out_of_the_players_sight_and_peeks_out_again(bool hit)
    {
        using var arena = Arena.Make();
        var (player, _) = arena.Player(Vector3.Zero);

        // It stands just past a wall's end, in the open; a couple of steps puts the wall between it and the player.
        Arena.Wall(new Vector3(-4.5f, 1.5f, -12f), new Vector3(11f, 3f, 0.4f));
        // The wall spans x −10 to 1 at z −12. The line from the player to (3, −14) crosses it at
        // about x 2.6, past its end, so the soldier starts in view; at the same depth it is hidden
        // from about x 1.2 down. Flanking and pushing are off, which leaves cover as the move to
        // see.
        var soldier = Soldier(arena, new Vector3(3f, 0f, -14f), 180f, All with { FlankShare = 0f, CampSeconds = 0f });
        arena.Seconds(1f);
        // The soldier must have the player in sight first, or being hidden later would prove
        // nothing.
        Assert.True(soldier.Controller.CanSeePlayer);

        var eye = player.Player.Eye.Position;
        var chest = soldier.Root.Transform.Position + new Vector3(0f, 1.2f, 0f);
        if (hit)
        {
            soldier.Root.GetComponent<EnemyDamage>()!.ApplyDamage(10f, chest - eye, eye, null, isPlayer: true, isExplosion: false, hitBody: null, force: 0f);
        }
        else
        {
            // The shot's line runs from the eye to a point 1 m beside the chest, so it passes
            // close without hitting.
            Kit.ShooterWorld.Of(arena.Host).ReportShotPast(eye, chest + new Vector3(1f, 0f, 0f) - eye, 100f);
        }

        // No frame is stepped since the hit or the report, so the move to cover has to be chosen
        // within that call.
        Assert.Equal(TacticMove.Cover, soldier.Controller.Tactic);
        bool hidden = false, fired = false;
        // Counted from here, because the soldier may already have fired during the first second.
        int shots = soldier.Controller.Gun!.ShotsFired;
        for (int frame = 0; frame < 60 * 3 && !hidden; frame++)
        {
            arena.Frames(1);
            // Three things must hold on the same frame: the soldier is still on its cover move,
            // its place is hidden from the player's eye, and it does not see the player itself.
            hidden = soldier.Controller.Tactic == TacticMove.Cover
                && TacticalPoints.Hidden(arena.Host.Physics, player.Player.Eye.Position, soldier.Root.Transform.Position)
                && !soldier.Controller.Sees(player.Player);
            fired |= soldier.Controller.Gun.ShotsFired != shots;
        }

        Assert.True(hidden, $"at {soldier.Root.Transform.Position}");
        Assert.False(fired, "it does not fire while it breaks off");
        bool seenAgain = false;
        // Runs the full five seconds without stopping at the first sight, because the check that
        // no tactic is left reads the last frame.
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            arena.Frames(1);
            seenAgain |= soldier.Controller.CanSeePlayer;
        }

        Assert.Equal(TacticMove.None, soldier.Controller.Tactic);
        Assert.True(seenAgain, "it peeks out and fights again");
    }

    /// <summary>The player keeps to one spot in the open: soldiers who see them hold off at their fighting range
    /// until the camp has lasted the tactics' seconds, then two come in on the spot from two sides.</summary>
    [Theory]
    [InlineData(3f, true)]
    [InlineData(0f, false)]
    public void A_camper_is_pushed_out_by_two_soldiers_from_two_sides(float campSeconds, bool pushed)
    {
        using var arena = Arena.Make();
        var (player, _) = arena.Player(Vector3.Zero);
        // Flanking and cover are off, so closing in can come only from the camp. A CampSeconds of
        // zero means no push, which the second case checks.
        var tactics = new SoldierTactics(FlankShare: 0f, TakesCover: false, CampSeconds: campSeconds);
        // The pair starts 3 m apart at 30 m, under 6 degrees as the player sees it, so the wide
        // angle checked at the end has to come from their moves.
        var a = Soldier(arena, new Vector3(-1.5f, 0f, -30f), 180f, tactics);
        var b = Soldier(arena, new Vector3(1.5f, 0f, -30f), 180f, tactics);
        var watch = CampWatch.Of(arena.Host);
        // NaN stands for not closed in yet; the first real value ends the loop.
        double closedInAt = double.NaN;
        for (int frame = 0; frame < 60 * 14 && double.IsNaN(closedInAt); frame++)
        {
            arena.Frames(1);
            if (Near(a) && Near(b))
            {
                // Both soldiers have to be near on the same frame; the value kept is how long the
                // camp had lasted by then.
                closedInAt = watch.CampedFor(arena.Host.Clock.PreciseTime);
            }
        }

        bool Near(SoldierParts s) => Vector3.Distance(s.Root.Transform.Position, player.Root.Transform.Position) < 6.5f;

        Assert.Equal(pushed, !double.IsNaN(closedInAt));
        if (pushed)
        {
            // The lower limit is the tactics' own 3 seconds: coming in sooner would mean they did
            // not wait for the camp.
            Assert.InRange(closedInAt, 3.0, 10.0);
            // The angle around the player, who stands at the origin, with zero along −Z. Soldiers
            // at (4, 0, −4) and (−4, 0, −4) give 45 and −45 degrees, 90 apart, which passes the
            // limit of 60.
            float bearingA = MathF.Atan2(a.Root.Transform.Position.X, -a.Root.Transform.Position.Z);
            float bearingB = MathF.Atan2(b.Root.Transform.Position.X, -b.Root.Transform.Position.Z);
            Assert.True(MathF.Abs(bearingA - bearingB) > MathF.PI / 3f, $"{a.Root.Transform.Position} {b.Root.Transform.Position}");
        }
    }

    /// <summary>A camper shut in a room with no way in is pushed on, but no soldier sees or hits them through a wall.</summary>
    [Fact]
    public void Tactics_never_see_or_hit_through_a_wall()
    {
        using var arena = Arena.Make();
        var (player, _) = arena.Player(Vector3.Zero);
        // The walls are 8.4 m long at 4 m from the middle, so they reach 4.2 and close the corners
        // of the 0.4 m thick sides. They are 3 m high, and the roof's underside lies at 3 m, so no
        // gap is left on top.
        Arena.Wall(new Vector3(0f, 1.5f, -4f), new Vector3(8.4f, 3f, 0.4f));
        Arena.Wall(new Vector3(0f, 1.5f, 4f), new Vector3(8.4f, 3f, 0.4f));
        Arena.Wall(new Vector3(-4f, 1.5f, 0f), new Vector3(0.4f, 3f, 8.4f));
        Arena.Wall(new Vector3(4f, 1.5f, 0f), new Vector3(0.4f, 3f, 8.4f));
        Arena.Wall(new Vector3(0f, 3.2f, 0f), new Vector3(8.4f, 0.4f, 8.4f));
        var soldiers = new[]
        {
            Soldier(arena, new Vector3(-2f, 0f, -20f), 180f, All),
            Soldier(arena, new Vector3(2f, 0f, -20f), 180f, All),
            Soldier(arena, new Vector3(12f, 0f, 6f), 270f, All),
        };
        var world = Kit.ShooterWorld.Of(arena.Host);
        bool pushed = false, seen = false;
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            // Once a second, from the first frame on, the soldiers get noise and a passing shot
            // from the player's place, so they have something to act on without seeing anyone.
            if (frame % 60 == 0)
            {
                world.ReportGunfire(player.Player.Eye.Position, 60f);
                world.ReportShotPast(player.Player.Eye.Position, -Vector3.UnitZ, 100f);
            }

            arena.Frames(1);
            foreach (var s in soldiers)
            {
                pushed |= s.Controller.Tactic == TacticMove.Push;
                seen |= s.Controller.CanSeePlayer;
            }
        }

        // Without this the checks below would also pass if the soldiers had never come on.
        Assert.True(pushed);
        Assert.False(seen);
        Assert.Equal(ShooterPlayer.FullHitPoints, player.Player.HitPoints);
        Assert.All(soldiers, s => Assert.Equal(0, s.Controller.Gun!.ShotsFired));
    }

    [Fact]
    public void Tactics_and_a_heavier_end_are_off_on_Easy_start_mid_mode_on_Normal_and_go_furthest_on_Hard()
    {
        for (int mode = 0; mode < 3; mode++)
        {
            // Levels count from 1, and each mode is one climb: mode 1 starts at the level after
            // the first climb's last.
            int first = (mode * SoldierNumbersTable.LevelsAClimb) + 1, last = first + SoldierNumbersTable.LevelsAClimb - 1;
            for (int level = first; level <= last; level++)
            {
                Assert.Equal(SoldierTactics.None, SoldierNumbersTable.TacticsFor(level, SoldierDifficulty.Easy));
                var normal = SoldierNumbersTable.TacticsFor(level, SoldierDifficulty.Normal);
                var hard = SoldierNumbersTable.TacticsFor(level, SoldierDifficulty.Hard);
                // The cover part reads as: if Normal takes cover, Hard does too.
                Assert.True(hard.FlankShare >= normal.FlankShare && (hard.TakesCover || !normal.TakesCover));
                // Zero means the push is off, so it is not compared as a shorter wait; otherwise
                // Hard may wait no longer than Normal.
                Assert.True(hard.CampSeconds > 0f && (normal.CampSeconds == 0f || hard.CampSeconds <= normal.CampSeconds));
            }

            // A mode's end hits harder than its rows on Normal, climbing to the last level; Easy keeps to the rows.
            Assert.Equal(SoldierNumbersTable.StepOf(first + 12).DamagePerHit, SoldierNumbersTable.For(first + 12).DamagePerHit);
            Assert.True(SoldierNumbersTable.LateDamage(last) > SoldierNumbersTable.LateDamage(last - 1) && SoldierNumbersTable.LateDamage(last - 1) > 0f);
            // Easy is exactly half the row even at the last level, so no late damage gets into it.
            Assert.Equal(SoldierNumbersTable.StepOf(last).DamagePerHit * 0.5f, SoldierNumbersTable.For(last, SoldierDifficulty.Easy).DamagePerHit, 4);
            // Together with the next two checks this brackets the start on Normal: nothing at
            // first + 6, cover by first + 10, and a larger flank share at the end.
            Assert.Equal(SoldierTactics.None, SoldierNumbersTable.TacticsFor(first + 6, SoldierDifficulty.Normal));
            Assert.True(SoldierNumbersTable.TacticsFor(first + 10, SoldierDifficulty.Normal).TakesCover);
            Assert.True(SoldierNumbersTable.TacticsFor(last, SoldierDifficulty.Normal).FlankShare > SoldierNumbersTable.TacticsFor(first + 10, SoldierDifficulty.Normal).FlankShare);
        }
    }
}

/*
 * Plays one soldier against one player on an open floor to turn the difficulty settings into
 * observed numbers. HitRate and DamagePerSecond each take a fresh host from Yard, dispose of it
 * themselves and call Move before each measured frame. HitRate switches the soldier's controller
 * off and fires the gun directly, so it measures accuracy alone, while DamagePerSecond leaves the
 * controller in charge and adds up the damage the player reports. Run scales that damage by the
 * number of soldiers allowed to fire together to estimate survival time.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Game.Progress;
using Kit;
using Kit.Controls;
using Kit.Effects;
using Kit.Enemies;
using Kit.Player;
using Kit.Soldiers;

namespace Bench;

/// <summary>
/// The soldiers' numbers played out headless, per difficulty: hit rates of a settled soldier at 5, 10, 15 and 30 m and
/// against a strafing or crouched player at 10 m; the damage a second one soldier really deals at 10 m over a minute
/// (reaction, bursts and pauses included) at levels 1 to 60; and the seconds a player standing in the open at 10 m
/// lasts against the level's active soldiers, as many firing at once as the table lets (300 hit points, no cover, no
/// healing).
/// </summary>
internal sealed class SoldierNumbersBench : IBenchmark
{
    const int Shots = 800;

    static readonly int[] Levels = [1, 10, 20, 30, 40, 50, 60];

    public string Name => "soldier-numbers";

    public void Run()
    {
        KitSound.Enabled = false;
        foreach (var difficulty in Enum.GetValues<SoldierDifficulty>())
        {
            Console.WriteLine(Line($"{difficulty}: hit rate standing 5 m {HitRate(difficulty, 5f, Stance.Stand):P0}, 10 m {HitRate(difficulty, 10f, Stance.Stand):P0}, 15 m {HitRate(difficulty, 15f, Stance.Stand):P0}, 30 m {HitRate(difficulty, 30f, Stance.Stand):P0}; at 10 m strafing {HitRate(difficulty, 10f, Stance.Strafe):P0}, crouched {HitRate(difficulty, 10f, Stance.Crouch):P0}"));
            foreach (int level in Levels)
            {
                float stand = DamagePerSecond(difficulty, level, Stance.Stand);
                float strafe = DamagePerSecond(difficulty, level, Stance.Strafe);
                int active = LevelCatalogue.ForLevel(level).ActiveNpc;
                // The table's limit caps the active soldiers: with 8 active and a limit of 3, only
                // 3 count towards the damage.
                int firing = Math.Min(active, SoldierNumbersTable.For(level, difficulty).MostSoldiersFiringAtOnce);
                // The time assumes that damage grows in proportion to the soldiers firing: 5 hp/s
                // from each of 3 uses up 300 hit points in 20 s. The minimum of 0.01 avoids
                // dividing by zero when no shot lands.
                Console.WriteLine(Line($"  level {level}: one soldier at 10 m deals {stand:F1} hp/s to a standing player, {strafe:F1} to a strafing one; {active} active ({firing} firing at once) kill a standing player in {ShooterPlayer.FullHitPoints / MathF.Max(stand * firing, 0.01f):F0} s"));
            }
        }
    }

    enum Stance
    {
        Stand,
        Strafe,
        Crouch,
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until here, so numbers print the same under
    /// any system culture; a string parameter would arrive already formatted.
    /// </summary>
    static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The caller owns the returned host and must dispose of it. The scene itself is empty; the
    /// floor, player and soldier are added after Begin.
    /// </summary>
    static (EngineHost Host, PlayerParts Player, ManualControls Controls, SoldierParts Soldier) Yard(float distance, SoldierDifficulty difficulty, int level, Stance stance)
    {
        var host = new EngineHost(new HostSettings { Seed = 11 });
        host.Scenes.Register(new SceneDefinition(0, "yard", _ => { }));
        host.Begin(0);
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var player = PlayerBuilder.Build(new Vector3(0f, 0f, -distance));
        var controls = player.Root.AddComponent<ManualControls>();
        controls.CrouchHeld = stance == Stance.Crouch;
        // Enough to outlast any run here, so the player's death can't cut a measurement short.
        player.Player.HitPoints = 1e9f;
        var soldier = SoldierBuilder.Build(new SoldierOptions { HealthBar = false, Level = level });
        soldier.Controller.Difficulty = difficulty;
        return (host, player, controls, soldier);
    }

    static void Move(ManualControls controls, Stance stance, int frame)
    {
        if (stance == Stance.Strafe)
        {
            // Changes direction every 60 frames: frames 0 to 59 move one way, 60 to 119 the other.
            controls.Move = new Vector2((frame / 60) % 2 == 0 ? 1f : -1f, 0f);
        }
    }

    static float HitRate(SoldierDifficulty difficulty, float distance, Stance stance)
    {
        var (host, player, controls, soldier) = Yard(distance, difficulty, 1, stance);
        using (host)
        {
            // The soldier settles under its own controller first; only then is that switched off,
            // leaving the shots below as the ones counted.
            host.RunFrames(150);
            soldier.Controller.Enabled = false;
            var gun = soldier.Root.GetComponent<SoldierGun>()!;
            int hits = 0;
            // Two shots a frame over 400 frames make up the 800 that the rate is divided by, so
            // Shots must stay even.
            for (int frame = 0; frame < Shots / 2; frame++)
            {
                Move(controls, stance, frame);
                host.RunFrames(1);
                hits += gun.Shoot(player.Player, soldier.Controller, 0) ? 1 : 0;
                hits += gun.Shoot(player.Player, soldier.Controller, 0) ? 1 : 0;
            }

            return hits / (float)Shots;
        }
    }

    static float DamagePerSecond(SoldierDifficulty difficulty, int level, Stance stance)
    {
        const int Seconds = 60;
        var (host, player, controls, _) = Yard(10f, difficulty, level, stance);
        using (host)
        {
            double taken = 0;
            // Summed from the events, not read from the hit points: a float near 1e9 moves in
            // steps of 64, which would swallow small hits.
            player.Player.Hurt += (amount, _) => taken += amount;
            // Counting starts at the first frame, with no settling time, so the soldier's initial
            // reaction lowers the average. The 3,600 frames stand for a minute at 60 frames a
            // second.
            for (int frame = 0; frame < Seconds * 60; frame++)
            {
                Move(controls, stance, frame);
                host.RunFrames(1);
            }

            return (float)(taken / Seconds);
        }
    }
}

/*
 * Estimates what the soldiers' controllers and guns cost by running the same yard with those
 * components enabled and then disabled, and sharing the difference in frame time among the
 * soldiers. Measure creates a fresh host with the same seed for each case, lets it settle, counts
 * allocated bytes over one batch of frames and then times five further batches. Immortal restores
 * the player's health and spare ammunition on each update, which keeps the fight going throughout.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Kit;
using Kit.Controls;
using Kit.Effects;
using Kit.Player;
using Kit.Soldiers;

namespace Bench;

/// <summary>
/// Thirty soldiers fighting the player in a walled yard, headless: the shooter layer's cost per soldier per frame
/// (the frame with the soldiers' minds and guns on, less the same frame with them off) and the bytes allocated per
/// steady frame.
/// </summary>
internal sealed class SoldierFightBench : IBenchmark
{
    const int Soldiers = 30;
    const int Frames = 600;

    public string Name => "soldiers";

    public void Run()
    {
        KitSound.Enabled = false;
        double on = Measure(kitOn: true, out long bytes);
        double off = Measure(kitOn: false, out _);
        // Costs common to both runs cancel out: 900 us with the kit and 300 us without leave 600
        // us, or 20 us for each of 30 soldiers.
        double perSoldier = (on - off) / Soldiers;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame with kit: {on:F1} us, without: {off:F1} us, shooter layer per soldier per frame: {perSoldier:F2} us (goal < 20)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bytes allocated per steady frame: {bytes / (double)Frames:F1} (goal 0)"));
    }

    static double Measure(bool kitOn, out long bytesOverRun)
    {
        using var host = new EngineHost(new HostSettings { Seed = 3 });
        host.Scenes.Register(new SceneDefinition(0, "yard", _ => Build(kitOn)));
        host.Begin(0);
        // These frames come before any counting, so that building the scene and the opening of the
        // fight stay out of the steady figures.
        host.RunFrames(300);
        // The Bench prefix is needed because this class's own Measure method hides the Measure
        // class.
        long before = Bench.Measure.AllocatedBytes();
        host.RunFrames(Frames);
        bytesOverRun = Bench.Measure.AllocatedBytes() - before;

        var times = new double[5];
        for (int i = 0; i < times.Length; i++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            host.RunFrames(Frames);
            times[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMicroseconds / Frames;
        }

        // Sorting puts the median of the five per-frame averages in the middle slot, so one batch
        // slowed by other load doesn't shift the result.
        Array.Sort(times);
        return times[times.Length / 2];
    }

    static void Build(bool kitOn)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(120f, 1f, 120f);
        for (int i = 0; i < 12; i++)
        {
            var wall = new SceneObject("Cover");
            float a = i * (MathF.PI * 2f / 12f);
            // Twelve walls, 30 degrees apart, form a broken ring 12 m out, between the player at
            // the centre and the soldiers at 22 m.
            wall.Transform.Position = new Vector3(MathF.Cos(a) * 12f, 1f, MathF.Sin(a) * 12f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(3f, 2f, 0.4f);
        }

        var player = PlayerBuilder.Build(Vector3.Zero);
        var controls = player.Root.AddComponent<ManualControls>();
        controls.FireHeld = true;
        controls.Look = new Vector2(0.4f, 0f);
        player.Root.AddComponent<Immortal>();
        for (int i = 0; i < Soldiers; i++)
        {
            float a = i * (MathF.PI * 2f / Soldiers);
            // Hit points this high keep the soldiers alive under the player's constant fire, so
            // the division by their number stays valid.
            var soldier = SoldierBuilder.Build(new SoldierOptions { HitPoints = 1e9f, HealthBar = false });
            soldier.Root.Transform.Position = new Vector3(MathF.Cos(a) * 22f, 0f, MathF.Sin(a) * 22f);
            soldier.Controller.Hunting = true;
            soldier.Controller.Enabled = kitOn;
            soldier.Root.GetComponent<SoldierGun>()!.Enabled = kitOn;
        }
    }

    /// <summary>Keeps the player alive so the fight goes on for the whole run.</summary>
    sealed class Immortal : Behaviour
    {
        protected override void Update()
        {
            var player = GetComponent<ShooterPlayer>()!;
            player.HitPoints = ShooterPlayer.FullHitPoints;
            var weapon = player.Weapons?.Current;
            if (weapon is not null)
            {
                // Refills the reserve only, leaving the loaded rounds alone, so the weapon still
                // has to reload.
                weapon.Reserve = weapon.Stats.MaxReserve;
            }
        }
    }
}

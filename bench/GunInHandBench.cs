/*
 * Puts a lone player through a scripted weapon routine, then prints the frame time, the bytes per
 * frame and the shots fired. Build makes the scene and hands back the controls and the ammo feed;
 * Step writes one frame of input and then advances the host. Warm-up, byte count and timing share
 * one frame counter, so the routine runs on unbroken from one to the next.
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

namespace Bench;

/// <summary>
/// The player alone on a floor, headless, going through every gun in a loop of four seconds each: drawn, walked,
/// aimed, fired, reloaded, turned. The frame's time and the bytes allocated per steady frame (the gun's motions,
/// flash, cases and switches should allocate nothing).
/// </summary>
internal sealed class GunInHandBench : IBenchmark
{
    const int CycleFrames = 240;
    static readonly int[] Slots = [1, 2, 5, 6];

    public string Name => "guns";

    public void Run()
    {
        KitSound.Enabled = false;
        using var host = new EngineHost(new HostSettings { Seed = 2 });
        ManualControls? controls = null;
        AmmoFeed? feed = null;
        host.Scenes.Register(new SceneDefinition(0, "range", _ => (controls, feed) = Build()));
        host.Begin(0);
        int frame = 0;
        // Call only after Begin, since building the scene is what fills controls.
        void Step()
        {
            Drive(controls!, frame++);
            host.Frame(1f / 60f);
        }

        // Eight cycles over four slots take each gun through the routine twice, which keeps
        // first-use allocations out of the count.
        for (int i = 0; i < CycleFrames * 8; i++)
        {
            Step();
        }

        // 4800 frames are five full turns of the four slots, so each gun weighs the same in the
        // average.
        const int Counted = CycleFrames * 20;
        long before = Measure.AllocatedBytes();
        for (int i = 0; i < Counted; i++)
        {
            Step();
        }

        long bytes = Measure.AllocatedBytes() - before;
        Measure.Report("frame with the gun in hand", 0, CycleFrames * 8, Step);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bytes allocated per steady frame: {bytes / (double)Counted:F1} (goal 0); shots fired {feed!.Shots}; exceptions {host.Log.ExceptionCount}"));
    }

    static void Drive(ManualControls c, int frame)
    {
        int phase = frame % CycleFrames;
        // Requested on a cycle's first frame only: frame 480 opens cycle 2 and asks for Slots[2],
        // which is 5.
        c.WeaponSlotRequested = phase == 0 ? Slots[(frame / CycleFrames) % Slots.Length] : -1;
        // Aim spans frames 41 to 99 and fire 61 to 129, so the trigger is held both aimed and
        // unaimed; the reload at 140 comes after its release.
        c.AimHeld = phase is > 40 and < 100;
        c.FireHeld = phase is > 60 and < 130;
        c.ReloadRequested = phase == 140;
        c.Move = phase > 150 ? new Vector2(0f, 1f) : Vector2.Zero;
        c.Look = new Vector2(0.3f, 0f);
    }

    static (ManualControls, AmmoFeed) Build()
    {
        var floor = new SceneObject("Floor");
        // One unit high and centred at -0.5, the floor has its top at 0, the height the player is
        // built at.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        var player = PlayerBuilder.Build(Vector3.Zero);
        var weapons = player.Weapons.Weapons;
        for (int i = 0; i < weapons.Count; i++)
        {
            weapons[i].HasWeapon = true;
        }

        return (player.Root.AddComponent<ManualControls>(), player.Root.AddComponent<AmmoFeed>());
    }

    /// <summary>Keeps every gun's reserve full and counts the shots.</summary>
    sealed class AmmoFeed : Behaviour
    {
        int lastMagazine = -1;

        public int Shots { get; private set; }

        protected override void Update()
        {
            var belt = GetComponent<ShooterPlayer>()!.Weapons!;
            var weapons = belt.Weapons;
            for (int i = 0; i < weapons.Count; i++)
            {
                weapons[i].Reserve = weapons[i].Stats.MaxReserve;
            }

            int magazine = belt.Current?.Magazine ?? -1;
            // A shot shows as one round fewer than at the last update: 30 to 29 counts, a refill
            // from 0 to 30 does not.
            if (magazine == lastMagazine - 1)
            {
                Shots++;
            }

            lastMagazine = magazine;
        }
    }
}

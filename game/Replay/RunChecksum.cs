/*
 * Reduces the level's state at one frame to six separate hashes, so two runs can be compared part
 * by part. Of gathers the values through ShooterWorld, the host's clock and the level loader, and
 * feeds them to the nested Hash. Differences then names the parts whose hashes disagree. The order
 * in which values are hashed matters, so changing it makes earlier checksums incomparable.
 */
using System.Numerics;
using System.Text;
using Engine.Hosting;
using Game.Level;
using Kit;

namespace Game.Replay;

/// <summary>
/// A fingerprint of the game's state at one frame, one hash per part, so a replay that parts from its recording can
/// say where: the player's place and view, the soldiers, the pickups, the clocks, the player's health and the ammunition.
/// </summary>
public readonly record struct RunChecksum(int Frame, uint Player, uint Soldiers, uint Pickups, uint Clock, uint Health, uint Ammo)
{
    /// <summary>The parts that differ from <paramref name="other"/>, by name ("soldiers, health"), or empty.</summary>
    public string Differences(RunChecksum other)
    {
        // Compares only the six hashes and leaves Frame out, so the caller must pair checksums of
        // the same frame.
        var parts = new StringBuilder();
        Add(parts, Player != other.Player, "player");
        Add(parts, Soldiers != other.Soldiers, "soldiers");
        Add(parts, Pickups != other.Pickups, "pickups");
        Add(parts, Clock != other.Clock, "clock");
        Add(parts, Health != other.Health, "health");
        Add(parts, Ammo != other.Ammo, "ammo");
        return parts.ToString();
    }

    /// <summary>The state of <paramref name="host"/>'s level now.</summary>
    public static RunChecksum Of(EngineHost host, int frame)
    {
        ArgumentNullException.ThrowIfNull(host);
        var world = ShooterWorld.Of(host);
        // A destroyed player is treated like a missing one. Its position then adds nothing to the
        // hash, and its health is taken as -1.
        var player = world.Player is { IsDestroyed: false } p ? p : null;

        var h = Hash.Start;
        if (player is not null)
        {
            h = Hash.Add(h, player.Transform.Position);
        }

        if (world.Look is { IsDestroyed: false } look)
        {
            h = Hash.Add(Hash.Add(h, look.Yaw), look.Pitch);
        }

        uint playerHash = h;

        // The count goes in first, then the soldiers in list order, so the same soldiers listed in
        // another order give another hash.
        h = Hash.Add(Hash.Start, world.Enemies.Count);
        for (int i = 0; i < world.Enemies.Count; i++)
        {
            var enemy = world.Enemies[i];
            h = Hash.Add(Hash.Add(h, enemy.Transform.Position), (int)enemy.State);
            // A soldier without Damage counts as -1, which keeps it apart from one with 0 hit
            // points.
            h = Hash.Add(h, enemy.Damage?.HitPoints ?? -1f);
        }

        uint soldiers = h;

        h = Hash.Add(Hash.Start, world.Pickups.Count);
        for (int i = 0; i < world.Pickups.Count; i++)
        {
            h = Hash.Add(h, world.Pickups[i].Transform.Position);
        }

        uint pickups = h;

        // Precise time and time scale go in first, and the loader's total time only while a loader
        // exists.
        h = Hash.Add(Hash.Add(Hash.Start, host.Clock.PreciseTime), host.Clock.TimeScale);
        if (levelLoad.instance is { IsDestroyed: false } loader)
        {
            h = Hash.Add(h, loader.totalTime);
        }

        uint clock = h;
        uint health = Hash.Add(Hash.Start, player?.HitPoints ?? -1f);

        // Without a live weapon belt the hash stays at its start value. Otherwise the current slot
        // comes first, then magazine and reserve for each weapon in belt order.
        h = Hash.Start;
        if (player?.Weapons is { IsDestroyed: false } belt)
        {
            h = Hash.Add(h, belt.CurrentSlot);
            for (int i = 0; i < belt.Weapons.Count; i++)
            {
                h = Hash.Add(Hash.Add(h, belt.Weapons[i].Magazine), belt.Weapons[i].Reserve);
            }
        }

        return new RunChecksum(frame, playerHash, soldiers, pickups, clock, health, h);
    }

    static void Add(StringBuilder parts, bool differs, string name)
    {
        // The separator depends on what is already there, so the first name gets none.
        if (differs)
        {
            parts.Append(parts.Length == 0 ? string.Empty : ", ").Append(name);
        }
    }

    /// <summary>FNV-1a over the bits of the values.</summary>
    static class Hash
    {
        public const uint Start = 2166136261;

        public static uint Add(uint h, int value)
        {
            // Takes the lowest byte first by shifting, so the result does not depend on the
            // machine's byte order.
            for (int i = 0; i < 4; i++)
            {
                h = (h ^ (byte)(value >> (8 * i))) * 16777619;
            }

            return h;
        }

        /// <summary>
        /// Works on the bits, so even the smallest rounding difference, or -0 in place of 0,
        /// changes the hash.
        /// </summary>
        public static uint Add(uint h, float value) => Add(h, BitConverter.SingleToInt32Bits(value));

        public static uint Add(uint h, double value)
        {
            long bits = BitConverter.DoubleToInt64Bits(value);
            // The low 32 bits go in first, then the high 32, so the full precision of the double
            // counts.
            return Add(Add(h, (int)bits), (int)(bits >> 32));
        }

        public static uint Add(uint h, Vector3 v) => Add(Add(Add(h, v.X), v.Y), v.Z);
    }
}

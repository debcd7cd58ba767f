using Game.Frontend;
using Game.Progress;

namespace Game.Tests;

/// <summary>The nine fields of the level record, from the record or from a catalogue row, to compare at once.</summary>
internal static class RecordFields
{
    public static (int Npc, int Active, int Level, bool Hunt, int Power, int Health, int Gun, int Ammo, int Time) Of(selectLevel r) =>
        (r.npctoSpawn, r.activeNpc, r.selectedLevel, r.HuntPlayer, r.powerOfEnemies, r.healthPickup, r.gunPickup, r.ammoPickup, r.TimeofLevel);

    public static (int Npc, int Active, int Level, bool Hunt, int Power, int Health, int Gun, int Ammo, int Time) Of(LevelRow r) =>
        (r.NpcToSpawn, r.ActiveNpc, r.Level, r.HuntPlayer, r.PowerOfEnemies, r.HealthPickup, r.GunPickup, r.AmmoPickup, r.TimeOfLevel);
}

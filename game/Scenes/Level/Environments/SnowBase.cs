/*
 * Lays out the snowy base by chaining calls on the AreaBuilder it is given, then returns an
 * AreaLayout with the positions the level needs. Scenery is placed by x and z with an optional
 * yaw, and coordinates stay inside the 45 passed to Bounds. Nothing here checks the positions
 * against the scenery, so moving a building or prop means checking them by hand.
 */
using System.Numerics;
using static Game.Scenes.Level.Environments.AreaLayout;

namespace Game.Scenes.Level.Environments;

/// <summary>Mode 3: a snowy mountain base, barracks and a radar dish behind fences, snow piles and frosted pines.</summary>
public static class SnowBase
{
    public static AreaLayout Build(AreaBuilder a)
    {
        ArgumentNullException.ThrowIfNull(a);
        a.Room(Engine.Audio.Mixing.RoomAcoustics.SnowBase);
        a.Ground(170f, GroundLook.Snow).Bounds(45f, Tint.Ice);
        var barracks = BuildingStyle.Barracks;
        a.Building(barracks, -22f, -26f, new Vector3(14f, 4f, 7f), 0f)
            .Building(barracks, 22f, -26f, new Vector3(14f, 4f, 7f), 0f)
            .Building(barracks, -30f, 4f, new Vector3(12f, 4f, 7f), 90f)
            .Building(BuildingStyle.Warehouse, 28f, 10f, new Vector3(12f, 6f, 10f), -90f);
        // Fences are 4 m wide and placed 4 m apart, so neighbours meet post to post; the two pairs
        // leave an opening from x = 0 to 4.
        a.Prop(Props.Radar, 0f, -34f).Prop(Props.Watchtower, -38f, -38f).Prop(Props.Watchtower, 38f, -38f)
            .Prop(Props.Fence, -6f, -22f).Prop(Props.Fence, -2f, -22f).Prop(Props.Fence, 6f, -22f).Prop(Props.Fence, 10f, -22f)
            .Prop(Props.SnowPile, -10f, -4f, 30f).Prop(Props.SnowPile, 10f, 2f, -40f).Prop(Props.SnowPile, -16f, 20f)
            .Prop(Props.SnowPile, 14f, -14f, 80f).Prop(Props.SnowRock, 34f, 30f).Prop(Props.SnowRock, -26f, 32f, 90f)
            .Prop(Props.Jersey, 0f, 4f).Prop(Props.Jersey, -12f, -14f, 60f).Prop(Props.CrateStack, 18f, -6f, 20f)
            .Prop(Props.Crate, -6f, 14f).Prop(Props.GreenContainer, 6f, 22f, 90f).Prop(Props.Wreck, -20f, -10f, 70f)
            .Prop(Props.SnowRock, 14f, 28f, 30f).Prop(Props.Jersey, -10f, 28f, 20f);
        // Flat list of x, z pairs, eight trees in all; keep the count even, since the loop ignores
        // a leftover value.
        float[] pines = [-40f, 40f, -30f, 38f, 40f, 38f, 30f, 40f, 40f, -14f, -40f, -20f, 18f, 30f, -8f, 40f];
        for (int i = 0; i + 1 < pines.Length; i += 2)
        {
            // The index doubles as a varying yaw, 0, 62, 124 and so on, so the shared mesh does
            // not look repeated.
            a.Prop(Props.SnowPine, pines[i], pines[i + 1], i * 31f);
        }

        a.Barrel(-4f, -18f).Barrel(8f, -18f).Barrel(-22f, -18f).Barrel(20f, 0f).Barrel(-2f, 10f);

        Vector3[] spawns = [At(0f, -40f), At(-30f, -36f), At(30f, -36f), At(-38f, -10f), At(38f, -8f), At(-12f, -30f), At(12f, -30f)];
        // One loop is made per spawn, in the same order.
        return new AreaLayout(
            [(At(0f, 38f), 0f), (At(-22f, 36f), -20f), (At(22f, 34f), 20f), (At(-36f, 22f), -58f)],
            spawns,
            [.. spawns.Select(p => Loop(p, 4f))],
            At(0f, -12f));
    }
}

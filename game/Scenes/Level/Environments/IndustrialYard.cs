/*
 * Lays out the industrial yard through the given AreaBuilder and returns its one start, spawn
 * points, patrols and bomb spot. Warehouses, containers and other props go in first, then the
 * ground markings in a loop, then the barrels. Ground shading and mesh merging are left for after
 * the call.
 */
using System.Numerics;
using static Game.Scenes.Level.Environments.AreaLayout;

namespace Game.Scenes.Level.Environments;

/// <summary>Mode 2, area b: an industrial yard, a warehouse, stacks of shipping containers, fuel tanks and pipe racks.</summary>
public static class IndustrialYard
{
    public static AreaLayout Build(AreaBuilder a)
    {
        ArgumentNullException.ThrowIfNull(a);
        a.Room(Engine.Audio.Mixing.RoomAcoustics.MetalYard);
        a.Ground(170f, GroundLook.Concrete).Bounds(45f, Tint.Steel);
        // The half turn puts the big warehouse's door on its +Z face at z = -26, looking into the
        // yard. The quarter turn on the second makes its 16 m depth run along x, from -40 to -24.
        a.Building(BuildingStyle.Warehouse, 0f, -32f, new Vector3(26f, 9f, 12f), 180f)
            .Building(BuildingStyle.Warehouse, -32f, 14f, new Vector3(12f, 6f, 16f), 90f);
        a.Prop(Props.Container, -18f, -14f).Prop(Props.RedContainer, -18f, -11.4f).Prop(Props.GreenContainer, 18f, -16f, 90f)
            .Prop(Props.Container, 21f, -16f, 90f).Prop(Props.RedContainer, -12f, 8f, 30f).Prop(Props.GreenContainer, 12f, 10f, -20f)
            .Prop(Props.Container, 30f, 22f, 90f).Prop(Props.RedContainer, -2f, 20f, 90f)
            .Prop(Props.FuelTank, 33f, -6f, 90f).Prop(Props.FuelTank, 33f, -14f, 90f).Prop(Props.FuelTank, -36f, -20f)
            .Prop(Props.Pipes, 4f, 2f).Prop(Props.Pipes, -8f, -22f, 90f).Prop(Props.Jersey, 8f, -20f).Prop(Props.Jersey, -4f, -2f, 30f)
            .Prop(Props.CrateStack, 22f, 2f).Prop(Props.Crate, -24f, -2f).Prop(Props.Crate, 16f, 30f, 45f)
            .Prop(Props.Fence, -20f, 30f).Prop(Props.Fence, -16f, 30f).Prop(Props.Fence, 8f, 36f, 90f);
        // The painted drive from the gate to the warehouse door.
        foreach (float x in (ReadOnlySpan<float>)[-7f, 7f])
        {
            // Gives z = 30, 18, 6, -6 and -18, five marks a side, stopping short of the warehouse
            // front.
            for (float z = 30f; z > -24f; z -= 12f)
            {
                a.Prop(Props.LaneLine, x, z);
            }
        }

        a.Prop(Props.ParkingBays, 16f, 24f).Prop(Props.KeepClear, 27f, -10f, 90f);
        a.Barrel(-15f, -18f).Barrel(29f, -10f).Barrel(-6f, 14f).Barrel(7f, -6f).Barrel(-27f, -30f);

        // Point 0 stands 6 m in front of the warehouse, so its 3 m patrol stays clear of the wall;
        // a wider loop or deeper building needs checking here.
        Vector3[] spawns = [At(0f, -20f), At(-30f, -38f), At(30f, -38f), At(-38f, -6f), At(38f, 6f), At(-22f, 0f), At(24f, -26f)];
        return new AreaLayout([(At(-4f, 38f), 10f)], spawns, [.. spawns.Select(p => Loop(p, 3f))], At(0f, -10f));
    }
}

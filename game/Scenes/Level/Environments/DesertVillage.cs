/*
 * Lays out the desert village through the AreaBuilder it is given, then returns where play happens
 * in it. Room sound, ground and ramparts come first, then houses, props and barrels, each placed
 * by fixed (x, z) coordinates. The starts lie at high z and most spawn points at low z, with the
 * market between them. Build neither shades the ground nor merges meshes; those AreaBuilder steps
 * must wait until everything here stands.
 */
using System.Numerics;
using static Game.Scenes.Level.Environments.AreaLayout;

namespace Game.Scenes.Level.Environments;

/// <summary>Mode 1: a sun-baked desert village, adobe houses round a market square, palms and sandbag posts.</summary>
public static class DesertVillage
{
    public static AreaLayout Build(AreaBuilder a)
    {
        ArgumentNullException.ThrowIfNull(a);
        // Sets the room on the current mixer, not on this area alone, so the area built last
        // decides the sound.
        a.Room(Engine.Audio.Mixing.RoomAcoustics.OpenDesert);
        a.Ground(170f, GroundLook.Sand).Bounds(45f, Tint.AdobeDark);
        var adobe = BuildingStyle.Adobe;
        // A quarter turn swaps width and depth on the ground: this 8 by 7 house covers x from
        // -24.5 to -17.5 and z from -14 to -6.
        a.Building(adobe, -21f, -10f, new Vector3(8f, 4f, 7f), 90f)
            .Building(adobe, -22f, 9f, new Vector3(7f, 3.5f, 6f), 90f)
            .Building(adobe, 21f, -12f, new Vector3(9f, 4.5f, 7f), -90f)
            .Building(adobe, 22f, 7f, new Vector3(7f, 4f, 6f), -90f)
            .Building(adobe, 0f, -29f, new Vector3(10f, 5f, 8f), 180f)
            .Building(adobe, -14f, -31f, new Vector3(6f, 3.5f, 6f), 180f)
            .Building(adobe, 15f, -31f, new Vector3(6f, 3.5f, 5f), 180f)
            .Building(adobe, -31f, -29f, new Vector3(7f, 4f, 7f), 135f)
            .Building(adobe, 31f, 27f, new Vector3(6f, 3f, 6f), -45f)
            .Building(adobe, -31f, 25f, new Vector3(6f, 3f, 6f), 45f);
        a.Prop(Props.Stall, -6f, -2f).Prop(Props.Stall, 6f, -2f, 10f).Prop(Props.Stall, 0f, 6f, 180f)
            .Prop(Props.PalmTree, -14f, 18f).Prop(Props.PalmTree, 14f, 19f, 80f).Prop(Props.PalmTree, -37f, 1f, 30f)
            .Prop(Props.PalmTree, 37f, -3f, 200f).Prop(Props.PalmTree, -8f, 31f, 140f).Prop(Props.PalmTree, 28f, -24f)
            .Prop(Props.Rock, -26f, -4f, 40f).Prop(Props.Rock, 33f, 12f, 120f).Prop(Props.Rock, 8f, -40f)
            .Prop(Props.Sandbags, -5f, 14f).Prop(Props.Sandbags, 7f, 16f, 10f).Prop(Props.Sandbags, 0f, -19f)
            .Prop(Props.Sandbags, -29f, -14f, 90f).Prop(Props.Sandbags, 29f, -2f, 90f)
            .Prop(Props.Crate, -12f, -18f).Prop(Props.CrateStack, 15f, 11f, 30f).Prop(Props.Crate, -16f, 2f, 15f)
            .Prop(Props.CrateStack, -38f, -38f).Prop(Props.Crate, 38f, 37f)
            .Prop(Props.Wreck, 11f, 24f, 30f).Prop(Props.Wreck, -24f, -40f, 100f);
        a.Barrel(-3f, -13f).Barrel(4f, -17f).Barrel(-18f, 14f).Barrel(18f, -3f).Barrel(-25f, -19f);

        // Order matters, as point 0 is used first: it lies 76 m from the nearest start. Patrols
        // reach 4 m further out, here to z = -43, still inside the wall's inner face at 44.5.
        Vector3[] spawns = [At(0f, -39f), At(-33f, -37f), At(33f, -37f), At(-37f, -9f), At(37f, -12f), At(-8f, -22f), At(24f, -22f)];
        return new AreaLayout(
            [(At(0f, 37f), 0f), (At(-19f, 35f), -15f), (At(19f, 35f), 15f), (At(-36f, 38f), -44f)],
            spawns,
            [.. spawns.Select(p => Loop(p, 4f))],
            At(0f, -10f));
    }
}

/*
 * Lays out the forest camp through the given AreaBuilder and returns its single start, spawn
 * points, patrols and bomb spot. Cabins, tents and cover are placed one by one, while trees and
 * grass come from flat coordinate lists walked in pairs. Shading and merging are not done here and
 * must follow, since the tree crowns only darken the ground once ShadeGround runs.
 */
using System.Numerics;
using static Game.Scenes.Level.Environments.AreaLayout;

namespace Game.Scenes.Level.Environments;

/// <summary>Mode 2, area c: a forest camp in a clearing, tents and log piles under tall pines, a watchtower.</summary>
public static class ForestCamp
{
    public static AreaLayout Build(AreaBuilder a)
    {
        ArgumentNullException.ThrowIfNull(a);
        a.Room(Engine.Audio.Mixing.RoomAcoustics.Forest);
        a.Ground(170f, GroundLook.Grass).Bounds(45f, Tint.WoodDark);
        a.Building(BuildingStyle.Cabin, -22f, -24f, new Vector3(8f, 3.5f, 6f), 160f)
            .Building(BuildingStyle.Cabin, 24f, -22f, new Vector3(7f, 3.5f, 6f), 200f);
        a.Prop(Props.Tent, -8f, -24f, 10f).Prop(Props.Tent, 8f, -26f, -15f).Prop(Props.Tent, 0f, -34f).Prop(Props.Tent, -28f, 4f, 80f)
            .Prop(Props.Watchtower, 18f, 4f).Prop(Props.Watchtower, -34f, -36f)
            .Prop(Props.LogPile, -4f, 0f, 20f).Prop(Props.LogPile, 12f, -12f, 100f).Prop(Props.LogPile, -16f, 16f)
            .Prop(Props.Rock, 30f, 14f, 60f).Prop(Props.Rock, -12f, -40f).Prop(Props.Rock, 36f, -36f, 200f)
            .Prop(Props.Sandbags, 6f, 14f).Prop(Props.Sandbags, -10f, -16f, 20f).Prop(Props.Crate, 4f, -18f).Prop(Props.CrateStack, -20f, -10f)
            // Cover across the open meadow on the way in from the south.
            .Prop(Props.LogPile, -8f, 26f, 70f).Prop(Props.Rock, 18f, 20f, 30f).Prop(Props.Sandbags, -26f, 14f, 80f)
            .Prop(Props.LogPile, 28f, -4f, 10f).Prop(Props.Rock, -2f, -10f, 140f);
        // Alternating x and z, so values must be added or removed in twos; one stray value shifts
        // every pair after it.
        float[] trees = [-40f, 30f, -32f, 22f, -24f, 34f, 26f, 28f, 36f, 20f, 40f, -4f, -40f, -14f, 34f, -8f, 14f, 38f, -14f, 30f, 2f, 26f, 28f, -40f, 40f, -28f];
        for (int i = 0; i + 1 < trees.Length; i += 2)
        {
            // As i steps by 2, each tree turns 46 degrees more than the last, which hides the
            // repeated mesh. Canopy records only a footprint for shading, with no collider: a
            // square of side 3.08 turned 45 degrees, its corners about 2.2 m from the trunk.
            a.Prop(Props.PineTree, trees[i], trees[i + 1], i * 23f).Canopy(trees[i], trees[i + 1], 2.2f);
        }

        float[] meadow = [-20f, 28f, 0f, 34f, 22f, 30f, -30f, -8f, 30f, 8f, -14f, 6f, 10f, 2f, 4f, 22f, -36f, 28f, 38f, 24f, 12f, -32f, -28f, -20f];
        for (int i = 0; i + 1 < meadow.Length; i += 2)
        {
            a.Prop(Props.GrassPatch, meadow[i], meadow[i + 1], i * 31f);
        }

        a.Barrel(-2f, -20f).Barrel(16f, -6f).Barrel(-18f, 6f).Barrel(2f, 8f);

        // Point 0, used first, is about 63 m from the start. Routes are made from this array, so
        // each keeps the index of its spawn point.
        Vector3[] spawns = [At(0f, -25f), At(-28f, -30f), At(30f, -30f), At(-37f, 12f), At(36f, 0f), At(-6f, -40f)];
        return new AreaLayout([(At(8f, 38f), -10f)], spawns, [.. spawns.Select(p => Loop(p, 3.5f))], At(0f, -10f));
    }
}

/*
 * Lays out the town streets through the AreaBuilder and returns the AreaLayout with the positions
 * the level needs. The road runs along Z between two long kerbs, with buildings on both sides and
 * one across the far end. BombAt is public because the other areas of the town use the same spot,
 * so scenery here must leave it clear.
 */
using System.Numerics;
using static Game.Scenes.Level.Environments.AreaLayout;

namespace Game.Scenes.Level.Environments;

/// <summary>Mode 2, area a: town streets, two-storey brick blocks along a crossroads, parked cars and street lamps.</summary>
public static class TownStreets
{
    /// <summary>The clear spot for the bomb of the whole town outskirts, whichever area is played.</summary>
    public static Vector3 BombAt => At(0f, -10f);

    public static AreaLayout Build(AreaBuilder a)
    {
        ArgumentNullException.ThrowIfNull(a);
        a.Room(Engine.Audio.Mixing.RoomAcoustics.TownStreets);
        a.Ground(170f, GroundLook.Asphalt).Bounds(45f, Tint.Brick);
        var brick = BuildingStyle.Brick;
        var shop = BuildingStyle.Shop;
        a.Building(brick, -24f, -26f, new Vector3(14f, 8f, 10f), 0f)
            .Building(shop, -24f, -6f, new Vector3(12f, 4.5f, 9f), 90f)
            .Building(brick, -25f, 20f, new Vector3(12f, 9f, 12f), 90f)
            .Building(brick, 24f, -26f, new Vector3(14f, 9f, 10f), 0f)
            .Building(shop, 25f, -6f, new Vector3(11f, 4.5f, 9f), -90f)
            .Building(brick, 25f, 21f, new Vector3(12f, 8f, 12f), -90f)
            .Building(shop, 0f, -38f, new Vector3(10f, 5f, 6f), 180f);
        // Low strips 0.2 high and 90 long, running from z = -45 to 45 to match the bounds.
        a.Block(-9f, 0f, new Vector3(0.4f, 0.2f, 90f), Tint.Concrete).Block(9f, 0f, new Vector3(0.4f, 0.2f, 90f), Tint.Concrete);
        // Car yaws are a few degrees off 0 and 180 so the parking looks casual, and lamps on
        // opposite sides have opposite yaws to turn their arms opposite ways.
        a.Prop(Props.Car, -5f, -22f, 5f).Prop(Props.Car, 5f, 6f, 178f).Prop(Props.Wreck, -4f, 18f, 60f).Prop(Props.Car, 6f, -32f, 182f)
            .Prop(Props.Lamp, -8f, -15f, 90f).Prop(Props.Lamp, 8f, -15f, -90f).Prop(Props.Lamp, -8f, 12f, 90f).Prop(Props.Lamp, 8f, 12f, -90f)
            .Prop(Props.Jersey, 0f, -4f).Prop(Props.Jersey, -14f, 4f, 90f).Prop(Props.Jersey, 14f, -14f, 90f)
            .Prop(Props.CrateStack, -14f, -17f).Prop(Props.Crate, 15f, 8f).Prop(Props.Crate, 13f, 28f, 20f)
            .Prop(Props.Sandbags, 0f, 24f).Prop(Props.Sandbags, -15f, -34f, 90f).Prop(Props.Container, 36f, 3f, 90f);
        // The centre lines cover z = -44 to -17 and 6.5 to 33.5, which keeps them off the crossing
        // at -16.5 to -13.5.
        a.Prop(Props.CentreLine, 0f, -30.5f).Prop(Props.CentreLine, 0f, 20f).Prop(Props.Crossing, 0f, -15f);
        a.Barrel(-3f, -26f).Barrel(3f, -1f).Barrel(-13f, 11f).Barrel(14f, -20f);

        Vector3[] spawns = [At(0f, -30f), At(-14f, -40f), At(15f, -40f), At(-38f, -4f), At(38f, -16f), At(-3f, -12f)];
        return new AreaLayout([(At(0f, 38f), 0f)], spawns, [.. spawns.Select(p => Loop(p, 3.5f))], BombAt);
    }
}

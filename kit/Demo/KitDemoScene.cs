/*
 * Build lays out the yard with lighting, ground, walls, cover, barrels and pickups, then adds a
 * patrol route, the soldiers that walk it and lastly the player. The route comes before the
 * soldiers because each is handed it as it is made. Input, pointer capture and the HUD are
 * attached to the object PlayerBuilder returns. Walls and cover share the Block helper.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Kit.Enemies;
using Kit.Hud;
using Kit.Items;
using Kit.Player;
using Kit.Soldiers;
using Kit.Visuals;
using Kit.Weapons;

namespace Kit.Demo;

/// <summary>
/// The kit's development scene: a walled yard with cover, barrels and pickups, soldiers that patrol and fight back,
/// and the player with all four weapons (1, 2, 5, 6 or Q and the wheel to switch).
/// </summary>
public static class KitDemoScene
{
    public const string Name = "KitDemo";

    public static void Build(Scene scene)
    {
        var settings = RenderSettings.Active;
        settings.AmbientColor = Color.FromBytes(182, 183, 234);
        settings.Sky = SkyMaterial.Daylight();

        var ground = new SceneObject("Ground");
        // The collider is 1 thick and centred at −0.5, so its top lies at height 0; the visible
        // plane, a child, is raised 0.5 to meet it.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(90f, 1f, 90f);
        var groundLook = new SceneObject("Ground Mesh", ground);
        groundLook.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        groundLook.AddComponent<MeshRenderer>().Show(MeshShapes.Plane(90f, 90f, 8), KitLook.Lit(Color.FromBytes(126, 168, 92), "Grass"));

        var stone = KitLook.Lit(Color.FromBytes(196, 180, 150), "Stone");
        for (int side = 0; side < 4; side++)
        {
            float a = side * MathF.PI / 2f;
            // Side 0 stands at (44, 2, 0) and is thin in X; side 1 stands at about (0, 2, 44) and
            // is thin in Z. At 4 high and centred at 2, a wall rests on the ground.
            Block(new Vector3(MathF.Cos(a) * 44f, 2f, MathF.Sin(a) * 44f), side % 2 == 0 ? new Vector3(1f, 4f, 90f) : new Vector3(90f, 4f, 1f), stone);
        }

        // Seeded, so the development scene looks the same every run.
        var random = new GameRandom(5);
        for (int i = 0; i < 14; i++)
        {
            // X is drawn before Z from one seeded sequence, so an added or reordered draw moves
            // the blocks that follow. The lower Z limit keeps cover away from the player's start
            // at Z 20.
            var at = new Vector3(random.Range(-34, 34), 0f, random.Range(-34, 10));
            Block(at + new Vector3(0f, 0.8f, 0f), new Vector3(2.5f + (i % 3), 1.6f + (i % 2), 0.6f), stone);
        }

        for (int i = 0; i < 8; i++)
        {
            ItemBuilder.Barrel(new Vector3(-20f + (i * 5.5f), 0f, -8f - ((i % 3) * 1.2f)));
        }

        ItemBuilder.Health(new Vector3(3f, 0f, 6f));
        ItemBuilder.Ammo(new Vector3(-3f, 0f, 6f));
        ItemBuilder.Weapon(new Vector3(0f, 0f, 3f), WeaponCatalog.ShotgunSlot);

        var route = new SceneObject("Route").AddComponent<WaypointRoute>();
        // Corners of a 50 by 10 rectangle, listed in order round it; the soldiers start along its
        // middle, at Z −30.
        foreach (var p in new[] { new Vector3(-25f, 0f, -25f), new Vector3(25f, 0f, -25f), new Vector3(25f, 0f, -35f), new Vector3(-25f, 0f, -35f) })
        {
            new SceneObject("Waypoint", route.Owner).Transform.Position = p;
        }

        for (int i = 0; i < 6; i++)
        {
            var soldier = SoldierBuilder.Build(new SoldierOptions { HitPoints = 85f });
            soldier.Root.Transform.Position = new Vector3(-25f + (i * 10f), 0f, -30f);
            soldier.Controller.WaypointGroup = route;
            // Six soldiers share four waypoints, starting at 0, 1, 2, 3, 0, 1, so they don't all
            // head for one corner.
            soldier.Controller.FirstWaypoint = i % 4;
            soldier.Damage.DropItem = (i % 3) switch { 0 => ItemBuilder.HealthTemplate, 1 => ItemBuilder.AmmoTemplate, _ => ItemBuilder.WeaponTemplate };
        }

        var player = PlayerBuilder.Build(new Vector3(0f, 0f, 20f));
        player.Root.AddComponent<KeyboardControls>();
        player.Root.AddComponent<PointerCapture>();
        foreach (var weapon in player.Weapons.Weapons)
        {
            // The player starts with every weapon but the shotgun, which lies ahead as a pickup.
            weapon.HasWeapon = weapon.Slot != WeaponCatalog.ShotgunSlot;
        }

        player.Root.AddComponent(new ShooterHud { Player = player.Player });
    }

    static void Block(Vector3 centre, Vector3 size, Material material)
    {
        var o = new SceneObject("Block");
        o.Transform.Position = centre;
        // The size goes to both collider and mesh, not to the transform's scale, so the two must
        // be changed together.
        o.AddComponent<BoxCollider>().Size = size;
        o.AddComponent<MeshRenderer>().Show(MeshShapes.Box(size), material);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Kit.Visuals;
using Kit.Weapons;

namespace Kit.Items;

/// <summary>Builds barrels and pickups. A barrel's child 0 is a hint mark, off until a level switches it on: a dull
/// painted ring on the floor, lit like the ground, so it reads as a warning mark and not as a glowing pickup.</summary>
public static class ItemBuilder
{
    /// <summary>Worn hazard paint: darker and duller than the barrel, no glow.</summary>
    static readonly Color HintPaint = Color.FromBytes(118, 58, 36);

    public static ExplosiveBarrel Barrel(Vector3 at)
    {
        var root = new SceneObject("Barrel") { Tag = KitTags.Barrel };
        root.Transform.Position = at;
        var hint = new SceneObject("Hint", root);
        hint.Transform.LocalPosition = new Vector3(0f, 0.006f, 0f);
        hint.AddComponent<MeshRenderer>().Show(MeshShapes.Cylinder(0.62f, 0.012f, 20), KitLook.Lit(HintPaint, "Barrel hint"));
        hint.SetActive(false);
        var body = new SceneObject("Body", root);
        body.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        body.AddComponent<MeshRenderer>().Show(MeshShapes.Cylinder(0.32f, 1f, 14), KitLook.Lit(KitLook.BarrelRed, "Barrel"));
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Radius = 0.33f;
        collider.Height = 1f;
        collider.Center = new Vector3(0f, 0.5f, 0f);
        var barrel = root.AddComponent(new ExplosiveBarrel { Body = body });
        barrel.Fire = Player.PlayerBuilder.Emitter(root, "Fire", Color.FromBytes(255, 200, 80), Color.FromBytes(200, 40, 10, 0), -1f);
        barrel.Fire.MaxSpeed = 9f;
        barrel.Fire.StartSize = 0.5f;
        barrel.Fire.MaxLifetime = 0.8f;
        barrel.Smoke = Player.PlayerBuilder.Emitter(root, "Smoke", Color.FromBytes(70, 70, 70, 200), Color.FromBytes(40, 40, 40, 0), -1.5f);
        barrel.Smoke.StartSize = 0.6f;
        barrel.Smoke.EndSize = 1.6f;
        barrel.Smoke.MaxLifetime = 2.5f;
        return barrel;
    }

    public static HealthPickup Health(Vector3 at) => Make<HealthPickup>("Health Pickup", at, PickupMeshes.MedicalKit);

    public static AmmoPickup Ammo(Vector3 at) => Make<AmmoPickup>("Ammo Pickup", at, PickupMeshes.AmmoBox);

    /// <summary>A weapon pickup showing its slot's gun; one of no slot shows the gun it would give when a player is about.</summary>
    public static WeaponPickup Weapon(Vector3 at, int slot = 0)
    {
        var stats = WeaponCatalog.All.FirstOrDefault(w => w.Slot == slot) ?? WeaponCatalog.Ak47;
        var pickup = Make<WeaponPickup>("Weapon Pickup", at, PickupMeshes.Gun(stats));
        pickup.Slot = slot;
        pickup.Model = pickup.Owner.Transform.GetChild(0).Owner.GetComponent<MeshRenderer>();
        pickup.Show(stats);
        return pickup;
    }

    /// <summary>Templates for drops: a fresh item each call.</summary>
    public static ObjectTemplate HealthTemplate => () => Health(Vector3.Zero).Owner;

    public static ObjectTemplate AmmoTemplate => () => Ammo(Vector3.Zero).Owner;

    /// <summary>
    /// Slot stays 0, so the drop gives the first weapon the player lacks, or else ammunition for
    /// the one in hand.
    /// </summary>
    public static ObjectTemplate WeaponTemplate => () => Weapon(Vector3.Zero).Owner;

    /// <summary>A pickup of the given kind: its model turning over a trigger ball, tagged "Usable".</summary>
    internal static T Make<T>(string name, Vector3 at, Mesh model)
        where T : Pickup, new()
    {
        var root = new SceneObject(name) { Tag = KitTags.Usable, Layer = KitLayers.Pickup };
        root.Transform.Position = at;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.8f;
        trigger.Center = new Vector3(0f, 0.4f, 0f);
        var look = new SceneObject("Model", root) { Layer = KitLayers.Pickup };
        look.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        look.AddComponent<MeshRenderer>().Show(model, KitLook.Painted(name));
        look.AddComponent<PickupSpin>();
        return root.AddComponent<T>();
    }
}

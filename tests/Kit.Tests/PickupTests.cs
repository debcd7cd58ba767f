/*
 * Checks what pickups look like and, for a weapon pickup without a fixed slot, which gun it
 * offers. Items come from ItemBuilder and are examined in place; the one that is collected is
 * handed over by calling Give, so the player need not walk to it. Meshes are compared by identity
 * with those from PickupMeshes.
 */
using System.Numerics;
using Engine.Rendering;
using Kit.Items;
using Kit.Visuals;
using Kit.Weapons;

namespace Kit.Tests;

public sealed class PickupTests
{
    [Fact]
    public void A_weapon_pickup_of_no_slot_shows_the_gun_it_would_give_as_the_belt_changes_and_gives_that_gun()
    {
        using var arena = Arena.Make();
        var (parts, _) = arena.Player(Vector3.Zero);
        var belt = parts.Weapons;
        var pickup = ItemBuilder.Weapon(new Vector3(0f, 0f, -20f));
        arena.Frames(2);
        Assert.Same(PickupMeshes.Gun(WeaponCatalog.Shotgun), pickup.Model!.Mesh);

        // Owning the shotgun moves the offer on to the AK-47, and taking that moves it on to the
        // M4. A frame must pass after each change before the model is read.
        belt.Get(WeaponCatalog.ShotgunSlot)!.HasWeapon = true;
        arena.Frames(1);
        Assert.Same(PickupMeshes.Gun(WeaponCatalog.Ak47), pickup.Model.Mesh);

        Assert.True(pickup.Give(parts.Player));
        Assert.True(belt.Get(WeaponCatalog.Ak47Slot)!.HasWeapon);
        arena.Frames(1);
        Assert.Same(PickupMeshes.Gun(WeaponCatalog.M4), pickup.Model.Mesh);
    }

    [Fact]
    public void Pickups_are_modelled_painted_and_every_gun_lying_about_is_at_least_a_hand_long()
    {
        using var arena = Arena.Make();
        MeshRenderer[] models =
        [
            Model(ItemBuilder.Health(Vector3.Zero).Owner),
            Model(ItemBuilder.Ammo(Vector3.Zero).Owner),
            .. WeaponCatalog.All.Select(w => Model(ItemBuilder.Weapon(Vector3.Zero, w.Slot).Owner)),
        ];

        // No two pickups may share a mesh, so each gun has to be told apart by its shape.
        Assert.Equal(models.Length, models.Select(m => m.Mesh).Distinct().Count());
        foreach (var model in models)
        {
            var mesh = model.Mesh!;
            // The material's tint is white, so the variety must come from the mesh's vertex
            // colours, counted next.
            Assert.Equal(Color.White, model.Material!.Color);
            Assert.True(mesh.Colors.ToArray().Distinct().Count() >= 3, $"{mesh.Name} is one colour: a plain box.");
            Assert.True(mesh.Bounds.Center.Length() < 0.05f, $"{mesh.Name} turns about {mesh.Bounds.Center}, not its middle.");
            // The longer of the two horizontal sides is used, so it doesn't matter which way the
            // gun lies.
            Assert.True(MathF.Max(mesh.Bounds.Size.X, mesh.Bounds.Size.Z) >= 0.4f, $"{mesh.Name} is {mesh.Bounds.Size} m: too small to read.");
        }
    }

    /// <summary>
    /// Relies on the visible model being the pickup's first child, with the renderer on that child
    /// itself.
    /// </summary>
    static MeshRenderer Model(Engine.Core.SceneObject pickup) => pickup.Transform.GetChild(0).Owner.GetComponent<MeshRenderer>()!;

    /// <summary>The mark under a barrel is floor paint: lit like the ground and glowing not at all, so it never reads
    /// as a pickup's glow; flat on the floor and off until a level switches it on.</summary>
    [Fact]
    public void A_barrels_hint_mark_is_dull_flat_floor_paint()
    {
        using var arena = Arena.Make();
        var barrel = ItemBuilder.Barrel(Vector3.Zero);
        // The mark is likewise expected to be the barrel's first child.
        var mark = barrel.Transform.GetChild(0).Owner;
        var material = mark.GetComponent<MeshRenderer>()!.Materials[0];

        Assert.False(mark.ActiveSelf);
        Assert.Same(ShaderLibrary.Lit, material.Shader);
        Assert.Equal(Color.Black, material.Emission);
        // A sum under 1.2 means the channels average less than 0.4.
        Assert.True(material.Color.R + material.Color.G + material.Color.B < 1.2f, $"the mark's paint {material.Color} is bright");
        Assert.InRange(mark.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Size.Y, 0f, 0.02f);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Level;
using Game.Scenes.Level.Hud;
using Game.Weapons;
using Kit;
using Kit.Player;

namespace Game.Combat;

/// <summary>
/// What the level scene gives the combat pieces: every body part its relay, the player the weapons from the store,
/// the gun lights, the bullet camera and the rules for blasts and the camera, the two overlays their tags, and the
/// blood burst the bullet camera shows where the last shot landed.
/// </summary>
public static class CombatSetup
{
    /// <summary>Chance that a headshot slows time, and for how long.</summary>
    public const float HeadshotSlowMotion = 0.35f;
    public const float HeadshotSlowMotionTime = 0.9f;

    /// <summary>The relay for each body part of a soldier (the soldier options' relay maker).</summary>
    public static BodyPartRelay BodyPart(SceneObject part)
    {
        ArgumentNullException.ThrowIfNull(part);
        return part.AddComponent(new LocationDamage { sloMoKillChance = HeadshotSlowMotion, sloMoTime = HeadshotSlowMotionTime });
    }

    /// <summary>
    /// Equips the player and the display. <paramref name="weaponBox"/> is the display's weapon panel: the icon of
    /// the weapon in hand takes the place of its drawn outline.
    /// </summary>
    public static GunSelected Attach(PlayerParts parts, gamePlayManager manager, SceneObject hud, SceneObject minimap, SceneObject? weaponBox)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(minimap);
        parts.Player.BlastRule = WeakPlayerBlast.Rule;
        parts.Player.CameraHold = BulletCameraHold.Hold;
        foreach (var weapon in parts.Weapons.Weapons)
        {
            weapon.Bullet = BulletCameraBuilder.Template;
            KillingShotBullet.Watch(weapon);
            weapon.Owner.AddComponent<lightofgun>();
        }

        // The game's display and the minimap are the first overlay, the kit's display the second.
        hud.Tag = actionBulletScript.CanvasTag;
        minimap.Tag = actionBulletScript.CanvasTag;
        parts.Root.AddComponent<KitDisplayTag>();
        if (parts.Effects.ImpactObject is { } impact)
        {
            manager.imapctBlood = BloodBurst(impact);
        }

        var belt = parts.Weapons;
        var table = StoreWeapon.For(parts.Player.Host);
        return parts.Root.AddComponent(new GunSelected
        {
            weapons = belt,
            sniper = [.. table.Skip(1).Select(w => belt.Get(w.Gun.Slot)!)],
            gunImages = [.. GunSelected.BySlot(table).Select(w => WeaponIconArt.For(w.Icon))],
            gunImage = Icon(weaponBox ?? hud),
        });
    }

    /// <summary>A spray and a mist of blood under the impact object, hidden until the bullet camera arrives.</summary>
    public static SceneObject BloodBurst(SceneObject impact)
    {
        ArgumentNullException.ThrowIfNull(impact);
        var burst = new SceneObject("Blood Burst", impact);
        Emitter(burst, "Spray", Color.FromBytes(150, 10, 10), 2.5f, 6f, 0.09f, 45f);
        Emitter(burst, "Mist", Color.FromBytes(110, 0, 0, 170), 0.6f, 1.8f, 0.28f, 80f);
        burst.SetActive(false);
        return burst;
    }

    static void Emitter(SceneObject parent, string name, Color color, float minSpeed, float maxSpeed, float size, float spread) =>
        new SceneObject(name, parent).AddComponent(new ParticleEmitter
        {
            Rate = 0f,
            MinLifetime = 0.5f,
            MaxLifetime = 1.1f,
            MinSpeed = minSpeed,
            MaxSpeed = maxSpeed,
            Spread = spread,
            StartSize = size,
            EndSize = size * 0.4f,
            StartColor = color,
            EndColor = color.WithAlpha(0f),
            Gravity = 6f,
            Drag = 1.5f,
        });

    /// <summary>The icon image on the weapon panel, in place of the outline drawn there.</summary>
    static Image Icon(SceneObject box)
    {
        for (int i = 0; i < box.Transform.ChildCount; i++)
        {
            var child = box.Transform.GetChild(i).Owner;
            if (child.Name == "Outline")
            {
                child.SetActive(false);
            }
        }

        var icon = Widgets.Image(box, "Gun Icon", Color.FromBytes(255, 196, 56));
        icon.RaycastTarget = false;
        icon.Rect.Place(UiAnchor.Center, new Vector2(0f, 8f), new Vector2(WeaponIconArt.Width * 1.2f, WeaponIconArt.Height * 1.2f));
        return icon;
    }
}

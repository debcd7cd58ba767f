using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Kit.Controls;
using Kit.Effects;
using Kit.Weapons;

namespace Kit.Player;

/// <summary>
/// Builds the player: a mover tagged "Player", the head that pitches, the world camera ("MainCamera"), the weapon camera
/// ("WeaponCam") drawing the gun in hand over the world, its weapons (the first held), and the weapon effects.
/// Each weapon object's children are: 0 the model, 1 the muzzle flash, 2 the muzzle point, 3 the bullet start, 4 its light
/// (see <see cref="HeldGunBuilder"/>).
/// </summary>
public static class PlayerBuilder
{
    /// <summary>The player at its feet, with the given guns in its weapon list (the kit's four unless given), the first held.</summary>
    public static PlayerParts Build(Vector3 feet, float yaw = 0f, IReadOnlyList<WeaponStats>? guns = null)
    {
        var root = new SceneObject("Player") { Tag = KitTags.Player, Layer = KitLayers.Player };
        root.Transform.Position = feet;
        var mover = root.AddComponent<CharacterMover>();
        mover.Radius = 0.38f;
        mover.Height = 1.8f;
        mover.Center = new Vector3(0f, 0.9f, 0f);
        mover.StepOffset = 0.4f;
        mover.CollisionMask = KitLayers.WalkerMask;

        var player = root.AddComponent<ShooterPlayer>();
        var walker = root.AddComponent<PlayerWalker>();
        var look = root.AddComponent(new MouseLook { Yaw = yaw });
        var belt = root.AddComponent<WeaponBelt>();

        var head = new SceneObject("Head", root);
        head.Transform.LocalPosition = new Vector3(0f, walker.EyeHeight, 0f);
        walker.Head = head.Transform;
        look.PitchPivot = head.Transform;

        var worldCameraObject = new SceneObject("World Camera", head) { Tag = Tags.MainCamera };
        var worldCamera = worldCameraObject.AddComponent(new Camera
        {
            FieldOfView = KitSettings.DefaultFieldOfView,
            NearClip = 0.05f,
            CullingMask = ~KitLayers.Only(KitLayers.WeaponView),
        });
        var view = worldCameraObject.AddComponent(new PlayerView { Player = player });

        // The player's ears; walls are scenery, so a soldier or a pickup in the way muffles nothing.
        worldCameraObject.AddComponent<AudioListener>();
        AudioMixer.Of(player.Host!).WallMask = KitLayers.BlastCoverMask;

        var weaponCameraObject = new SceneObject("Weapon Camera", head) { Tag = KitTags.WeaponCamera };
        var weaponCamera = weaponCameraObject.AddComponent(new Camera
        {
            FieldOfView = 55f,
            NearClip = 0.01f,
            FarClip = 5f,
            Depth = 1f,
            ClearMode = CameraClearMode.DepthOnly,
            CullingMask = KitLayers.Only(KitLayers.WeaponView),
        });

        // Each gun's handling places the holder: low and right from the hip, in from the corner the fire button takes.
        var holder = new SceneObject("Weapon Holder", weaponCameraObject);
        var sway = holder.AddComponent(new WeaponSway { Player = player });
        belt.Sway = sway;
        guns ??= WeaponCatalog.All;
        for (int i = 0; i < guns.Count; i++)
        {
            var weapon = HeldGunBuilder.Build(holder, guns[i]);
            weapon.HasWeapon = i == 0;
            weapon.Arm();
            belt.Add(weapon);
        }

        player.Walker = walker;
        player.Look = look;
        player.Weapons = belt;
        player.View = view;
        player.WorldCamera = worldCamera;
        player.WeaponCamera = weaponCamera;
        var effects = BuildEffects(root);
        return new PlayerParts(root, player, walker, look, belt, worldCamera, weaponCamera, effects);
    }

    static WeaponEffects BuildEffects(SceneObject root)
    {
        var holder = new SceneObject("Weapon Effects");
        holder.Transform.SetParent(root.Transform.Parent, keepWorldPosition: false);
        var effects = holder.AddComponent<WeaponEffects>();
        effects.ImpactObject = new SceneObject("Impact", holder);
        // Dark drops that arc out, fall and fade as they land, rather than a red puff hanging in the air.
        effects.Blood = Emitter(holder, "Blood", Color.FromBytes(150, 12, 10), Color.FromBytes(70, 0, 0, 0), 9.8f);
        effects.Blood.MinLifetime = 0.45f;
        effects.Blood.MaxLifetime = 0.9f;
        effects.Blood.StartSize = 0.05f;
        effects.Blood.EndSize = 0.025f;
        effects.Blood.Stretch = 0.02f;
        effects.Dust = Emitter(holder, "Dust", Color.FromBytes(200, 190, 170), Color.FromBytes(160, 150, 130, 0), 1f);
        effects.Chips = Emitter(holder, "Chips", Color.FromBytes(150, 108, 64), Color.FromBytes(110, 78, 46, 0), 9f);
        effects.Chips.StartSize = effects.Chips.EndSize = 0.035f;
        effects.Sparks = Emitter(holder, "Sparks", Color.FromBytes(255, 226, 140), Color.FromBytes(255, 140, 40, 0), 6f);
        effects.Sparks.MaxLifetime = 0.3f;
        effects.Sparks.MinSpeed = 3f;
        effects.Sparks.MaxSpeed = 7f;
        effects.Sparks.StartSize = 0.03f;
        effects.Sparks.EndSize = 0.01f;
        effects.Sparks.Blend = ParticleBlend.Additive;
        effects.SnowPuff = Emitter(holder, "Snow puff", Color.FromBytes(245, 248, 255), Color.FromBytes(230, 236, 248, 0), 0.6f);
        effects.SnowPuff.StartSize = 0.1f;
        effects.Marks = new SceneObject("Impact marks", holder).AddComponent<ImpactMarks>();
        return effects;
    }

    /// <summary>
    /// A rate of 0 means particles come only in bursts that other code asks for. Positive gravity
    /// pulls them down, as for blood at 4, and negative lets them rise, as for barrel smoke at
    /// -1.5. Callers may change the sizes, speeds and lifetimes on the emitter returned.
    /// </summary>
    internal static ParticleEmitter Emitter(SceneObject parent, string name, Color start, Color end, float gravity)
    {
        var o = new SceneObject(name, parent);
        return o.AddComponent(new ParticleEmitter
        {
            Rate = 0f,
            MinLifetime = 0.25f,
            MaxLifetime = 0.6f,
            MinSpeed = 1f,
            MaxSpeed = 3.5f,
            Spread = 35f,
            StartSize = 0.07f,
            EndSize = 0.02f,
            StartColor = start,
            EndColor = end,
            Gravity = gravity,
        });
    }
}

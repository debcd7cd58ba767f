/*
 * Assembles a whole soldier in code, so no prefab or scene file is read. Build first puts the
 * mover, damage, gun and controller on the root, then hangs the child objects below it, wiring
 * each into the component that uses it as it goes. Part makes one hit box with its relay back to
 * the controller, and HealthBar makes the optional floating bar. Children must be created in their
 * present order, since other code finds them by index: DeathFall tips whatever is root child 0.
 * Template wraps Build for spawning and returns only the root, dropping the other handles in
 * SoldierParts.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Ui;
using Kit.Visuals;

namespace Kit.Enemies;

/// <summary>
/// Builds a soldier from parts. Root child 0 is the model (its child 0 the body-part colliders, child 1 the body mesh
/// with materials skin, uniform, gear, child 2 the rifle); root child 1 is the x-ray silhouette, shown only during the
/// x-ray look; root child 2 the eyes; root child 3 the health bar.
/// </summary>
public static class SoldierBuilder
{
    /// <summary>
    /// Each call makes a new, separate tree. Template passes the same options object to every call,
    /// so its soldiers share that object and any UniformMaterial in it.
    /// </summary>
    public static SoldierParts Build(SoldierOptions? options = null)
    {
        options ??= new SoldierOptions();
        var root = new SceneObject("Soldier") { Layer = KitLayers.EnemyMover };
        var mover = root.AddComponent<CharacterMover>();
        mover.Radius = 0.35f;
        mover.Height = 1.8f;
        // Half of Height, so the mover spans 0 to 1.8 above the root and the root's origin lies at
        // the feet, the point DeathFall tips the model about.
        mover.Center = new Vector3(0f, 0.9f, 0f);
        mover.CollisionMask = KitLayers.WalkerMask;
        var damage = root.AddComponent(new EnemyDamage { HitPoints = options.HitPoints });
        var gun = root.AddComponent<SoldierGun>();
        // Added after the mover, damage and gun because EnemyController.Awake looks those up on
        // this object. Damage and controller refer to each other, so the link back can only be set
        // once both exist.
        var controller = root.AddComponent(new EnemyController { Level = options.Level, Damage = damage });
        damage.Controller = controller;

        // Must be the first child of the root. What hangs under it tips over in DeathFall, while
        // the silhouette, eyes and health bar, being its siblings, keep their own rotation.
        var model = new SceneObject("Model", root);
        var rig = new SceneObject("Rig", model);
        // Heights are box centres and the boxes meet without gaps: legs 0 to 0.84 (0.42 ± 0.42),
        // torso 0.84 to 1.46, head 1.46 to 1.78. Moving or resizing one means adjusting its
        // neighbours, or shots pass between them. Forward is -Z, which is why the arms sit at
        // -0.1.
        var parts = new List<BodyPartRelay>
        {
            Part(rig, options, BodyPart.Head, new Vector3(0f, 1.62f, 0f), new Vector3(0.3f, 0.32f, 0.32f), controller),
            Part(rig, options, BodyPart.Torso, new Vector3(0f, 1.15f, 0f), new Vector3(0.48f, 0.62f, 0.28f), controller),
            Part(rig, options, BodyPart.LeftArm, new Vector3(-0.3f, 1.2f, -0.1f), new Vector3(0.14f, 0.5f, 0.32f), controller),
            Part(rig, options, BodyPart.RightArm, new Vector3(0.3f, 1.2f, -0.1f), new Vector3(0.14f, 0.5f, 0.32f), controller),
            Part(rig, options, BodyPart.LeftLeg, new Vector3(-0.11f, 0.42f, 0f), new Vector3(0.18f, 0.84f, 0.22f), controller),
            Part(rig, options, BodyPart.RightLeg, new Vector3(0.11f, 0.42f, 0f), new Vector3(0.18f, 0.84f, 0.22f), controller),
        };

        var bodyObject = new SceneObject("Body", model);
        var body = bodyObject.AddComponent<MeshRenderer>().Show(
            SoldierMeshes.Body,
            KitLook.Lit(KitLook.Skin, "Skin"),
            options.UniformMaterial ?? KitLook.Lit(KitLook.Uniform, "Uniform"),
            KitLook.Lit(KitLook.Gear, "Gear"));

        var rifle = new SceneObject("Rifle", model);
        rifle.Transform.LocalPosition = new Vector3(0.05f, 1.15f, -0.3f);
        rifle.AddComponent<MeshRenderer>().Show(SoldierMeshes.Rifle, KitLook.Lit(KitLook.GunMetal, "Rifle"));
        var muzzle = new SceneObject("Muzzle", rifle);
        // Relative to the rifle, so the muzzle ends up 1.16 up and 1.1 ahead of the model's origin
        // (-0.3 - 0.8).
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.01f, -0.8f);
        var flash = new SceneObject("Flash", muzzle);
        flash.AddComponent<MeshRenderer>().Show(MeshShapes.Sphere(0.09f, 8, 5), KitLook.Glow(KitLook.FlashYellow, "Flash"));
        // Starts hidden; SoldierGun switches it on at a shot and off again shortly after.
        flash.SetActive(false);
        gun.Muzzle = muzzle.Transform;
        gun.Flash = flash;

        var xray = new SceneObject("XRay", root);
        var ghost = KitLook.XRay("Soldier x-ray");
        // The body mesh takes three materials, so the ghost is given three times to cover all of
        // it.
        xray.AddComponent<MeshRenderer>().Show(SoldierMeshes.Body, ghost, ghost, ghost);
        xray.SetActive(false);

        var eyes = new SceneObject("Eyes", root);
        // At the height of the head box's centre and still inside it (its half depth is 0.16).
        // Sight checks start here.
        eyes.Transform.LocalPosition = new Vector3(0f, 1.62f, -0.12f);
        controller.Eyes = eyes.Transform;

        // Null when the options ask for no bar, and then the root has no child 3.
        SceneObject? bar = options.HealthBar ? HealthBar(root, damage) : null;
        return new SoldierParts(root, controller, damage, body, xray, bar, parts);
    }

    /// <summary>A template making soldiers with these options.</summary>
    public static ObjectTemplate Template(SoldierOptions? options = null) => () => Build(options).Root;

    static BodyPartRelay Part(SceneObject rig, SoldierOptions options, BodyPart kind, Vector3 at, Vector3 size, EnemyController enemy)
    {
        // SoldierGun.Shoot reads the Flesh tag to choose dust over a scenery mark. The layer
        // differs from the root's, so ray masks can tell the body parts from the mover.
        var o = new SceneObject(kind.ToString(), rig) { Tag = KitTags.Flesh, Layer = KitLayers.EnemyBody };
        o.Transform.LocalPosition = at;
        o.AddComponent<BoxCollider>().Size = size;
        var body = o.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        // A missing factory, or one that returns null, falls back to the plain relay. The fields
        // set below overwrite whatever the factory put in them.
        var relay = options.MakeRelay?.Invoke(o) ?? o.AddComponent<BodyPartRelay>();
        relay.Part = kind;
        relay.Enemy = enemy;
        relay.Body = body;
        relay.DamageMultiplier = kind switch
        {
            BodyPart.Head => options.HeadMultiplier,
            BodyPart.Torso => 1f,
            _ => options.LimbMultiplier,
        };
        if (kind == BodyPart.Head)
        {
            relay.HeadshotSound = Effects.KitSound.Clip(Engine.Audio.SoundNames.Headshot);
        }

        return relay;
    }

    static SceneObject HealthBar(SceneObject root, EnemyDamage damage)
    {
        // At 0.01 a unit, 90 by 12 comes to 0.9 by 0.12 in the world.
        var canvas = Widgets.WorldCanvas(root, "HealthBar", new Vector2(90f, 12f), 0.01f);
        canvas.Transform.LocalPosition = new Vector3(0f, 2.05f, 0f);
        var back = Widgets.Image(canvas.Owner, "Back", new Color(0f, 0f, 0f, 0.55f), ImageShape.RoundedRectangle);
        back.CornerRadius = 4f;
        back.Rect.Stretch();
        var fill = Widgets.Image(canvas.Owner, "Fill", Color.FromBytes(220, 60, 50), ImageShape.RoundedRectangle);
        fill.CornerRadius = 3f;
        // Inset by 2 on every side, leaving 86 by 8 of the 90 by 12, so the dark back shows as a
        // border.
        fill.Rect.Stretch(2f, 2f, 2f, 2f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 1f;
        canvas.Owner.AddComponent(new SoldierHealthBar { Damage = damage, Fill = fill });
        return canvas.Owner;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Ui;
using Kit.Enemies;
using Kit.Visuals;

namespace Kit.Soldiers;

/// <summary>
/// Builds a jointed soldier. Root child 0 is the model: its child 0 the rig with the legs, its child 1 the upper body
/// (the body mesh with materials skin, uniform, gear, which the limbs draw with too) carrying the head, the torso and
/// the shoulders with both arms and the rifle. Every body part is a "Flesh" collider on the piece it covers, so shots
/// land where the piece is drawn. Root child 1 is the x-ray silhouette, shown only during the x-ray look; root child 2
/// the eyes; then the health bar when asked for, and the marker that shows a spotting.
/// </summary>
public static class SoldierBuilder
{
    /// <summary>Where the rifle sits on the shoulder line, and the two hands on it (shoulder-line space).</summary>
    static readonly Vector3 RifleAt = new(0.12f, -0.06f, -0.12f);
    static readonly Vector3 GripHand = RifleAt + new Vector3(0f, -0.08f, -0.08f);
    static readonly Vector3 ForeHand = RifleAt + new Vector3(0f, -0.03f, -0.45f);

    /// <summary>One muzzle-flash core and glow for every soldier, so a new soldier uploads nothing new.</summary>
    static readonly Lazy<Mesh> FlashCore = new(() => MeshShapes.Sphere(0.13f, 8, 5));
    static readonly Lazy<Mesh> FlashGlow = new(() => MeshShapes.Sphere(0.3f, 8, 5));

    public static SoldierParts Build(SoldierOptions? options = null)
    {
        options ??= new SoldierOptions();
        var root = new SceneObject("Soldier") { Layer = KitLayers.EnemyMover };
        var mover = root.AddComponent<CharacterMover>();
        mover.Radius = 0.35f;
        mover.Height = 1.8f;
        mover.Center = new Vector3(0f, 0.9f, 0f);
        mover.CollisionMask = KitLayers.WalkerMask;
        var damage = root.AddComponent(new EnemyDamage { HitPoints = options.HitPoints });
        var gun = root.AddComponent<SoldierGun>();
        var controller = root.AddComponent(new EnemyController { Level = options.Level, Damage = damage });
        damage.Controller = controller;

        var model = new SceneObject("Model", root);
        var rig = new SceneObject("Rig", model);
        var upper = Joint("Body", model, new Vector3(0f, SoldierMeshes.HipHeight, 0f));
        var body = upper.AddComponent<MeshRenderer>().Show(
            SoldierMeshes.UpperBody,
            KitLook.Lit(KitLook.Skin, "Skin"),
            options.UniformMaterial ?? KitLook.Lit(KitLook.Uniform, "Uniform"),
            KitLook.Lit(KitLook.Gear, "Gear"));
        var shoulders = Joint("Shoulders", upper, new Vector3(0f, SoldierMeshes.ShoulderRise, 0f));

        var head = Part(upper, options, BodyPart.Head, new Vector3(0f, 0.7f, 0f), controller);
        head.Owner.GetComponent<BoxCollider>()!.Size = new Vector3(0.3f, 0.32f, 0.32f);
        var torso = Part(upper, options, BodyPart.Torso, new Vector3(0f, 0.24f, 0f), controller);
        torso.Owner.GetComponent<BoxCollider>()!.Size = new Vector3(0.48f, 0.62f, 0.28f);
        var leftArm = Arm(shoulders, options, BodyPart.LeftArm, -1f, ForeHand, controller);
        var rightArm = Arm(shoulders, options, BodyPart.RightArm, 1f, GripHand, controller);
        var leftLeg = Leg(rig, options, BodyPart.LeftLeg, -1f, controller);
        var rightLeg = Leg(rig, options, BodyPart.RightLeg, 1f, controller);
        var parts = new List<BodyPartRelay> { head, torso, leftArm, rightArm, leftLeg, rightLeg };
        KeepPartsApart(parts);

        var rifle = Joint("Rifle", shoulders, RifleAt);
        var rifleLook = rifle.AddComponent<MeshRenderer>().Show(SoldierMeshes.Rifle, KitLook.Painted("Rifle"));
        var muzzle = new SceneObject("Muzzle", rifle);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.01f, -0.8f);
        var flash = new SceneObject("Flash", muzzle);
        // A bright core in a wider glow, large enough to catch the eye from across the area.
        flash.AddComponent<MeshRenderer>().Show(FlashCore.Value, KitLook.Glow(KitLook.FlashYellow, "Flash"));
        var glow = new SceneObject("Glow", flash);
        glow.AddComponent<MeshRenderer>().Show(FlashGlow.Value, KitLook.Glow(new Color(1f, 0.75f, 0.3f, 0.45f), "Flash glow"));
        flash.SetActive(false);
        gun.Muzzle = muzzle.Transform;
        gun.Flash = flash;

        MeshRenderer[] limbs = [Look(leftArm), Look(rightArm), Look(leftLeg), Look(rightLeg)];
        foreach (var limb in limbs)
        {
            limb.Materials.AddRange(body.Materials);
        }

        root.AddComponent(new SoldierPose
        {
            Model = model.Transform,
            UpperBody = upper.Transform,
            Shoulders = shoulders.Transform,
            LeftLeg = leftLeg.Transform,
            RightLeg = rightLeg.Transform,
            BodyRenderer = body,
            Limbs = limbs,
            Controller = controller,
            Damage = damage,
            Gun = gun,
        });

        var flashes = root.AddComponent(new HitFlash { UpperBody = body, Damage = damage });
        foreach (var part in parts)
        {
            part.Flash = flashes;
            if (part.Part is not (BodyPart.Head or BodyPart.Torso))
            {
                flashes.Limbs[part.Part] = Look(part);
            }
        }

        var xray = Silhouette(root, [body, .. limbs, rifleLook]);
        var eyes = new SceneObject("Eyes", root);
        eyes.Transform.LocalPosition = new Vector3(0f, 1.62f, -0.12f);
        controller.Eyes = eyes.Transform;

        SceneObject? bar = options.HealthBar ? HealthBar(root, damage) : null;
        root.AddComponent(new SoldierTell { Controller = controller, Marker = SpottedMarker(root) });
        root.AddComponent(new SoldierSteps { Controller = controller });
        return new SoldierParts(root, controller, damage, body, xray, bar, parts);
    }

    /// <summary>A template making soldiers with these options.</summary>
    internal static ObjectTemplate Template(SoldierOptions? options = null) => () => Build(options).Root;

    static SceneObject Joint(string name, SceneObject parent, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        return o;
    }

    static MeshRenderer Look(BodyPartRelay part) => part.Owner.GetComponent<MeshRenderer>()!;

    /// <summary>An arm from its shoulder joint to where its hand holds the rifle.</summary>
    static BodyPartRelay Arm(SceneObject shoulders, SoldierOptions options, BodyPart kind, float side, Vector3 hand, EnemyController enemy)
    {
        var joint = new Vector3(side * SoldierMeshes.ShoulderSpread, 0f, 0f);
        var reach = hand - joint;
        float length = reach.Length();
        var arm = Part(shoulders, options, kind, joint, enemy);
        arm.Transform.LocalRotation = Transform.LookRotation(reach, Vector3.UnitY);
        var box = arm.Owner.GetComponent<BoxCollider>()!;
        box.Center = new Vector3(0f, 0f, -length * 0.5f);
        box.Size = new Vector3(0.15f, 0.15f, length + 0.06f);
        arm.Owner.AddComponent<MeshRenderer>().Show(SoldierMeshes.Arm(length));
        return arm;
    }

    static BodyPartRelay Leg(SceneObject rig, SoldierOptions options, BodyPart kind, float side, EnemyController enemy)
    {
        var leg = Part(rig, options, kind, new Vector3(side * SoldierMeshes.LegSpread, SoldierMeshes.HipHeight, 0f), enemy);
        var box = leg.Owner.GetComponent<BoxCollider>()!;
        box.Center = new Vector3(0f, -SoldierMeshes.HipHeight * 0.5f, 0f);
        box.Size = new Vector3(0.18f, SoldierMeshes.HipHeight, 0.24f);
        leg.Owner.AddComponent<MeshRenderer>().Show(SoldierMeshes.Leg);
        return leg;
    }

    /// <summary>A soldier's own parts overlap at the joints and swing past each other: they never touch.</summary>
    static void KeepPartsApart(List<BodyPartRelay> parts)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            for (int j = i + 1; j < parts.Count; j++)
            {
                PhysicsWorld.IgnoreCollision(parts[i].Owner.GetComponent<Collider>()!, parts[j].Owner.GetComponent<Collider>()!);
            }
        }
    }

    /// <summary>Root child 1: one see-through piece shadowing each drawn piece.</summary>
    static SceneObject Silhouette(SceneObject root, MeshRenderer[] pieces)
    {
        var xray = new SceneObject("XRay", root);
        var ghostPose = xray.AddComponent<PoseGhost>();
        var ghost = KitLook.XRay("Soldier x-ray");
        foreach (var piece in pieces)
        {
            var shadow = new SceneObject(piece.Owner.Name, xray);
            shadow.AddComponent<MeshRenderer>().Show(piece.Mesh!, ghost, ghost, ghost);
            ghostPose.Shadow(piece.Transform, shadow.Transform);
        }

        xray.SetActive(false);
        return xray;
    }

    static BodyPartRelay Part(SceneObject parent, SoldierOptions options, BodyPart kind, Vector3 at, EnemyController enemy)
    {
        var o = new SceneObject(kind.ToString(), parent) { Tag = KitTags.Flesh, Layer = KitLayers.EnemyBody };
        o.Transform.LocalPosition = at;
        o.AddComponent<BoxCollider>();
        var body = o.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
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

    /// <summary>An upright "!" in glowing orange over the head, read from every side; hidden until a spotting.</summary>
    static SceneObject SpottedMarker(SceneObject root)
    {
        var marker = new SceneObject("Spotted", root);
        marker.Transform.LocalPosition = new Vector3(0f, 2.45f, 0f);
        var mesh = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.1f, 0f), new Vector3(0.09f, 0.24f, 0.09f), 0, new Color32(255, 255, 255))
            .AddBox(new Vector3(0f, -0.1f, 0f), new Vector3(0.09f, 0.08f, 0.09f), 0, new Color32(255, 255, 255))
            .Build("Spotted marker");
        marker.AddComponent<MeshRenderer>().Show(mesh, KitLook.Glow(Color.FromBytes(255, 120, 30), "Spotted"));
        marker.SetActive(false);
        return marker;
    }

    static SceneObject HealthBar(SceneObject root, EnemyDamage damage)
    {
        var canvas = Widgets.WorldCanvas(root, "HealthBar", new Vector2(90f, 12f), 0.01f);
        canvas.Transform.LocalPosition = new Vector3(0f, 2.05f, 0f);
        var back = Widgets.Image(canvas.Owner, "Back", new Color(0f, 0f, 0f, 0.55f), ImageShape.RoundedRectangle);
        back.CornerRadius = 4f;
        back.Rect.Stretch();
        var fill = Widgets.Image(canvas.Owner, "Fill", Color.FromBytes(220, 60, 50), ImageShape.RoundedRectangle);
        fill.CornerRadius = 3f;
        fill.Rect.Stretch(2f, 2f, 2f, 2f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 1f;
        canvas.Owner.AddComponent(new SoldierHealthBar { Damage = damage, Fill = fill });
        return canvas.Owner;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Kit.Effects;
using Kit.Visuals;
using Kit.Visuals.Guns;
using Kit.Weapons;

namespace Kit.Player;

/// <summary>
/// Builds one weapon as the player holds it, on the weapon camera's layer. The weapon object's children are, in this
/// order: 0 the model (the gun's body, with its slide or pump, magazine, the gloved hands (a shell in the support
/// hand of a gun loaded shell by shell) and the spent-case emitter under it), 1 the muzzle flash, 2 the muzzle point, 3 the bullet start, 4 its light.
/// </summary>
internal static class HeldGunBuilder
{
    static readonly Color Brass = Color.FromBytes(232, 186, 78);
    static readonly Color ShellRed = Color.FromBytes(200, 46, 36);

    /// <summary>The flash's size against the weapon's own flash size: a short bright bloom, not a star over the view.</summary>
    const float FlashShare = 0.6f;

    public static Weapon Build(SceneObject holder, WeaponStats stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        var blueprint = WeaponMeshes.Blueprint(stats);
        var paint = KitLook.Lit(Color.White, "Gun in hand");
        var o = new SceneObject(stats.Name, holder) { Layer = KitLayers.WeaponView };
        var weapon = o.AddComponent(new Weapon { Stats = stats });
        KitSound.DefineGunshot(stats.Sound, stats.Report);
        var model = Part(o, "Model", Vector3.Zero, WeaponMeshes.Held(stats, GunPiece.Body), paint);
        var rig = new GunRig
        {
            Handling = stats.Handling,
            Model = model.Transform,
            RearSight = blueprint.RearSight,
            FrontSight = blueprint.FrontSight,
            MagazineOut = blueprint.MagazineOut,
            MagazineBottom = blueprint.MagazineBottom,
        };
        if (blueprint.Sketch.Has(GunPiece.Action))
        {
            rig.Action = Part(model, "Action", blueprint.Sketch.PivotOf(GunPiece.Action), WeaponMeshes.Held(stats, GunPiece.Action), paint).Transform;
        }

        if (blueprint.Sketch.Has(GunPiece.Magazine))
        {
            rig.Magazine = Part(model, "Magazine", blueprint.Sketch.PivotOf(GunPiece.Magazine), WeaponMeshes.Held(stats, GunPiece.Magazine), paint).Transform;
        }

        Part(model, "Right Hand", blueprint.RightHand.At, WeaponMeshes.Hand(stats, left: false), paint);
        rig.SupportHand = Part(model, "Left Hand", blueprint.LeftHand.At, WeaponMeshes.Hand(stats, left: true), paint).Transform;
        if (rig.Handling.Reload == ReloadMotion.Shells)
        {
            var shell = Part(rig.SupportHand.Owner, "Shell", new Vector3(0f, (-blueprint.LeftHand.Depth / 2f) + 0.002f, -0.01f), WeaponMeshes.Shell, paint);
            shell.SetActive(false);
            rig.Shell = shell;
        }

        rig.Cases = Cases(model, blueprint.Ejector, stats.Handling.Reload == ReloadMotion.Shells ? ShellRed : Brass);

        var flash = Part(o, "Muzzle Flash", blueprint.Muzzle + new Vector3(0f, 0f, -0.01f), WeaponMeshes.Flash, FlashCore, FlashBlades);
        flash.Transform.LocalScale = new Vector3(stats.FlashSize * FlashShare);
        flash.SetActive(false);
        var muzzle = new SceneObject("Muzzle", o) { Layer = KitLayers.WeaponView };
        muzzle.Transform.LocalPosition = blueprint.Muzzle;
        var bulletStart = new SceneObject("Bullet Start", o);
        bulletStart.Transform.LocalPosition = blueprint.Muzzle + new Vector3(0f, 0f, -0.05f);
        weapon.BulletPosition = bulletStart.Transform;
        var light = new SceneObject("Gun Light", o);
        light.AddComponent(new SpotLight { Range = 18f, SpotAngle = 34f, Intensity = 0.55f });
        o.AddComponent(new MuzzleFlash { Flash = flash, Sparks = Sparks(muzzle), AimedScale = AimedFlashScale(blueprint, stats) });
        o.AddComponent(rig);
        return weapon;
    }

    /// <summary>
    /// Through the sights the line of sight runs level at the sights' height, so a flash whose reach stays under the
    /// gap from the bore up to the sights, with room for the kick, stays under the point of aim.
    /// </summary>
    static float AimedFlashScale(GunBlueprint blueprint, WeaponStats stats)
    {
        float gap = MathF.Min(blueprint.RearSight.Y, blueprint.FrontSight.Y) - blueprint.Muzzle.Y;
        float reach = WeaponMeshes.FlashReach * stats.FlashSize * FlashShare;
        return reach > 0f ? Math.Clamp(0.6f * gap / reach, 0f, 1f) : 1f;
    }

    /// <summary>
    /// A new material is built on each read, so each gun gets its own and a change to one flash
    /// leaves the others alone.
    /// </summary>
    static Material FlashCore => new(new Color(1f, 0.97f, 0.86f), ShaderLibrary.Unlit) { Name = "Muzzle flash core", Emission = new Color(1f, 0.92f, 0.7f) };

    // See-through, so the blades read as a glow over what is behind them rather than a painted star.
    static Material FlashBlades => new(new Color(1f, 0.7f, 0.32f, 0.7f), ShaderLibrary.Unlit) { Name = "Muzzle flash", Emission = new Color(0.4f, 0.22f, 0.05f) };

    static SceneObject Part(SceneObject parent, string name, Vector3 at, Mesh mesh, params Material[] materials)
    {
        var o = new SceneObject(name, parent) { Layer = KitLayers.WeaponView };
        o.Transform.LocalPosition = at;
        o.AddComponent<MeshRenderer>().Show(mesh, materials);
        return o;
    }

    /// <summary>A few hot sparks thrown forward from the muzzle with each shot, moving with the gun.</summary>
    static ParticleEmitter Sparks(SceneObject muzzle)
    {
        var o = new SceneObject("Sparks", muzzle) { Layer = KitLayers.WeaponView };
        return o.AddComponent(new ParticleEmitter
        {
            Rate = 0f,
            Capacity = 18,
            Space = ParticleSpace.Local,
            Blend = ParticleBlend.Additive,
            MinLifetime = 0.05f,
            MaxLifetime = 0.12f,
            MinSpeed = 1.5f,
            MaxSpeed = 4f,
            Spread = 22f,
            StartSize = 0.006f,
            EndSize = 0.002f,
            Stretch = 0.008f,
            StartColor = new Color(1f, 0.9f, 0.6f),
            EndColor = new Color(1f, 0.45f, 0.1f, 0f),
        });
    }

    /// <summary>Spent cases thrown out to the right and back, falling.</summary>
    static ParticleEmitter Cases(SceneObject model, Vector3 port, Color color)
    {
        var o = new SceneObject("Cases", model) { Layer = KitLayers.WeaponView };
        o.Transform.LocalPosition = port;
        // Aims the emitter's -Z to the right, up and a little back, since +Z points behind the
        // gun.
        o.Transform.LocalRotation = Turn(-Vector3.UnitZ, Vector3.Normalize(new Vector3(1f, 0.7f, 0.35f)));
        // With a rate of 0 no case appears until one is asked for. Start and end have equal size
        // and colour, so a case neither shrinks nor fades in its half second of flight.
        return o.AddComponent(new ParticleEmitter
        {
            Rate = 0f,
            Capacity = 8,
            MinLifetime = 0.45f,
            MaxLifetime = 0.55f,
            MinSpeed = 1.3f,
            MaxSpeed = 1.9f,
            Spread = 14f,
            StartSize = 0.011f,
            EndSize = 0.011f,
            Stretch = 0.012f,
            StartColor = color,
            EndColor = color,
            Gravity = 9.8f,
        });
    }

    /// <summary>
    /// Gives the shortest rotation that carries one direction onto another. Both must be of unit
    /// length and not parallel, because their cross product is the axis. For the case port the dot
    /// product is about -0.28, a turn of about 106 degrees.
    /// </summary>
    static Quaternion Turn(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        // Rounding can push the dot product just past 1 or -1, where Acos returns NaN; the clamp
        // prevents that.
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}

using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Frontend;
using Kit.Visuals;
using Game.Weapons;

namespace Game.Scenes.Menu;

/// <summary>
/// The store's 3D weapon view, held in front of the menu camera: a stand and over it a turning view with a model of
/// each gun of the host's weapon table by weapon index, each resting on the stand and with its fire animation (a kick
/// back and up, and a muzzle flash); the view is made smaller where the window would let the longest gun reach past
/// the arrows.
/// </summary>
internal sealed record WeaponDisplay(SceneObject Guns, SceneObject View, SceneObject[] Models)
{
    /// <summary>The stand's top, in the display's space: the turning view's origin, where each gun's lowest point rests.</summary>
    const float StandTop = -0.275f;

    /// <summary>The view's tilt toward the camera, about the gun's own cross axis.</summary>
    static readonly Quaternion Tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f);

    /// <summary>Half the clear width between the store's arrows, in canvas units.</summary>
    public static float ClearHalfWidth => 185f;

    public static WeaponDisplay Build(SceneObject camera, menuManager menu, Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(menu);
        var weapons = StoreWeapon.For(menu.Host);
        var guns = new SceneObject("Guns", camera);
        guns.Transform.LocalPosition = new Vector3(0f, -0.02f, -1.45f);
        var standUnder = Stage(guns);
        var view = new SceneObject("Weapon View", guns);
        view.Transform.LocalPosition = new Vector3(0f, StandTop, 0f);
        var stand = view.AddComponent<Spin>();
        stand.Axis = Vector3.UnitY;
        stand.DegreesPerSecond = 28f;
        stand.Angle = 90f;
        stand.Tilt = Tilt;
        guns.AddComponent(new WeaponDisplayFit
        {
            Camera = camera.GetComponent<Camera>()!,
            Canvas = canvas,
            View = view.Transform,
            Stand = standUnder,
            ClearHalfWidth = ClearHalfWidth,
            Longest = weapons.Max(w => w.ShownScale * LongestSide(WeaponMeshes.Painted(w.Gun).Bounds.Size)),
        });
        // The guns in their own colours, as they are in the hand.
        var paint = KitLook.Lit(Color.White, "Display paint");
        var flash = KitLook.Glow(KitLook.FlashYellow, "Display flash");
        var models = new SceneObject[weapons.Count];
        for (int i = 0; i < weapons.Count; i++)
        {
            models[i] = Model(view, weapons[i], paint, flash);
            models[i].SetActive(i == 0);
        }

        menu.guns = guns;
        menu.WeaponAnimators = models;
        menu.pistolAnimator = models[0];
        menu.M4Animator = models[1];
        menu.ak47Animator = models[2];
        menu.shotgunAnimator = models[3];
        return new WeaponDisplay(guns, view, models);
    }

    /// <summary>A dark wall behind the weapon that hides the outpost while the store is open, and a round stand under it, returned.</summary>
    static Transform Stage(SceneObject guns)
    {
        var wall = new SceneObject("Backdrop", guns);
        wall.Transform.LocalPosition = new Vector3(0f, 0f, -1.6f);
        var shade = new Material(Color.White, ShaderLibrary.Unlit)
        {
            Name = "Store backdrop",
            Texture = TexturePatterns.VerticalGradient(4, 128, new Color(0.2f, 0.25f, 0.32f), new Color(0.05f, 0.07f, 0.1f)),
        };
        wall.AddComponent<MeshRenderer>().Show(MeshShapes.Box(new Vector3(12f, 6f, 0.05f)), shade);

        var stand = new SceneObject("Stand", guns);
        stand.Transform.LocalPosition = new Vector3(0f, StandTop - 0.025f, 0f);
        stand.AddComponent<MeshRenderer>().Show(MeshShapes.Cylinder(0.42f, 0.05f, 32), KitLook.Lit(new Color(0.3f, 0.34f, 0.4f), "Stand"));
        return stand.Transform;
    }

    /// <summary>
    /// The lift, in the tilted view's space, that puts the lowest point of a gun centred on the view's origin on the
    /// stand: the turn about the upright axis keeps heights, so it rests there all the way round.
    /// </summary>
    static Vector3 RestingLift(Mesh mesh, float scale)
    {
        var centre = mesh.Bounds.Center;
        float lowest = float.MaxValue;
        foreach (var p in mesh.Positions)
        {
            lowest = MathF.Min(lowest, Vector3.Transform((p - centre) * scale, Tilt).Y);
        }

        return Vector3.Transform(new Vector3(0f, -lowest, 0f), Quaternion.Inverse(Tilt));
    }

    static float LongestSide(Vector3 size) => MathF.Max(MathF.Max(size.X, size.Y), size.Z);

    static SceneObject Model(SceneObject view, StoreWeapon weapon, Material paint, Material flashMaterial)
    {
        var stats = weapon.Gun;
        string fireState = weapon.FireState;
        var model = new SceneObject(stats.Name, view);
        var mesh = WeaponMeshes.Painted(stats);
        float scale = weapon.ShownScale;
        var rest = RestingLift(mesh, scale);
        var shape = new SceneObject("Shape", model);
        shape.Transform.LocalScale = new Vector3(scale);
        shape.Transform.LocalPosition = (-mesh.Bounds.Center * scale) + rest;
        shape.AddComponent<MeshRenderer>().Show(mesh, paint);

        var flash = new SceneObject("Flash", model);
        flash.Transform.LocalPosition = new Vector3(0f, 0f, (mesh.Bounds.Min.Z - mesh.Bounds.Center.Z) * scale - 0.05f) + rest;
        flash.AddComponent<MeshRenderer>().Show(MeshShapes.Sphere(0.07f, 8, 5), flashMaterial);
        flash.SetActive(false);

        var animator = model.AddComponent<Animator>();
        animator.AddState(
            fireState,
            false,
            Tracks.LocalPosition(model.Transform, Keyframe.At(0f, Vector3.Zero), Keyframe.At(0.05f, new Vector3(0f, 0.02f, 0.09f)), Keyframe.At(0.25f, Vector3.Zero, Ease.Smooth)),
            Tracks.LocalEulerAngles(model.Transform, Keyframe.At(0f, Vector3.Zero), Keyframe.At(0.05f, new Vector3(9f, 0f, 0f)), Keyframe.At(0.25f, Vector3.Zero, Ease.Smooth)),
            Tracks.Active(flash, Keyframe.At(0f, true), Keyframe.At(0.06f, false)));
        return model;
    }
}

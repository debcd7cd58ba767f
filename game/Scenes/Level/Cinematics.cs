using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Ui;
using Game.Combat;
using Kit;
using Kit.Visuals;

namespace Game.Scenes.Level;

/// <summary>
/// The figures of the level's little scenes: the cut-scene soldier who comes to meet the player at the start, and the
/// soldier of the win and lose animations with the place it is moved to.
/// </summary>
public static class Cinematics
{
    public const string ArriveState = "arrive";
    public const string LoseState = "lose";
    public const string WinState = "win";

    // Plain blue with a sand-coloured vest and helmet: nothing like the enemies' dark camouflage, in any area.
    static readonly Lazy<Material> Friendly = new(() => KitLook.Lit(Color.FromBytes(54, 100, 178), "Friendly uniform"));
    static readonly Lazy<Material> FriendlyGear = new(() => KitLook.Lit(Color.FromBytes(178, 158, 116), "Friendly gear"));
    static readonly Lazy<Material> Rifle = new(() => KitLook.Painted("Friendly rifle"));

    /// <summary>
    /// The cut-scene soldier: inactive until the start routine shows it, then walks up on real time and stays. He is a
    /// friend: a green "FRIENDLY" tag with a marker floats over him, and his body is tagged so the aim probe knows him.
    /// </summary>
    public static SceneObject ComingSoldier(Transform player, Camera? view = null)
    {
        var root = new SceneObject("comingSoldier");
        root.AddComponent(new ArrivalPlacement { Player = player });
        var figure = Figure(root);
        var body = new SceneObject("Friendly Body", figure) { Tag = KitTags.Friendly };
        body.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1.8f, 0.45f), Center = new Vector3(0f, 0.9f, 0f) });
        FriendTag(figure, view);
        var animator = root.AddComponent(new Animator { TimeMode = AnimatorTimeMode.RealTime, DefaultState = ArriveState });
        animator.AddState(
            ArriveState,
            false,
            Tracks.LocalPosition(
                figure.Transform,
                Keyframe.At(0f, Vector3.Zero, Ease.Linear),
                Keyframe.At(1.2f, new Vector3(0f, 0.12f, -2f), Ease.Linear),
                Keyframe.At(2.4f, new Vector3(0f, 0f, -4f), Ease.Smooth)));
        root.SetActive(false);
        return root;
    }

    /// <summary>The soldier of the end animations, out of sight until moved to its place, and that place.</summary>
    public static (SceneObject Soldier, Animator Animator, SceneObject Place) EndSoldier(Transform head)
    {
        ArgumentNullException.ThrowIfNull(head);
        var soldier = new SceneObject("soldier");
        soldier.Transform.Position = new Vector3(0f, -40f, 0f);
        var figure = Figure(soldier);
        var animator = soldier.AddComponent(new Animator { TimeMode = AnimatorTimeMode.RealTime });
        animator.AddState(LoseState, false, Tracks.LocalEulerAngles(figure.Transform, Keyframe.At(0f, Vector3.Zero), Keyframe.At(1f, new Vector3(-82f, 0f, 0f), Ease.Smooth)));
        animator.AddState(WinState, true, Tracks.LocalPosition(figure.Transform, Keyframe.At(0f, Vector3.Zero), Keyframe.At(0.4f, new Vector3(0f, 0.4f, 0f)), Keyframe.At(0.8f, Vector3.Zero)));
        var place = new SceneObject("pos", head.Owner);
        place.Transform.LocalPosition = new Vector3(0f, -1.6f, -3.5f);
        place.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return (soldier, animator, place);
    }

    /// <summary>The green tag over the friend's head.</summary>
    static void FriendTag(SceneObject figure, Camera? view)
    {
        var canvas = Widgets.WorldCanvas(figure, "Friend Tag", new Vector2(220f, 64f), 0.01f);
        canvas.Transform.LocalPosition = new Vector3(0f, 2.25f, 0f);
        if (view is not null)
        {
            canvas.WorldCamera = new CameraProjector(view);
        }

        var label = Widgets.Label(canvas.Owner, "Label", "FRIENDLY", 30f, TextAlignment.Center);
        label.Bold = true;
        label.Wrap = false;
        label.Rect.Place(UiAnchor.Top, Vector2.Zero, new Vector2(220f, 36f));
        var mark = Widgets.Image(canvas.Owner, "Marker", Color.White);
        mark.RaycastTarget = false;
        mark.Rect.Place(UiAnchor.Bottom, new Vector2(0f, 8f), new Vector2(16f, 16f));
        canvas.Owner.AddComponent(new FriendTagLook { Label = label, Mark = mark });
    }

    static SceneObject Figure(SceneObject root)
    {
        var figure = new SceneObject("Figure", root);
        figure.AddComponent<MeshRenderer>().Show(SoldierMeshes.Body, KitLook.Lit(KitLook.Skin, "Skin"), Friendly.Value, FriendlyGear.Value);
        var rifle = new SceneObject("Rifle", figure);
        rifle.Transform.LocalPosition = new Vector3(0.05f, 1.15f, -0.3f);
        rifle.AddComponent<MeshRenderer>().Show(SoldierMeshes.Rifle, Rifle.Value);
        return figure;
    }
}

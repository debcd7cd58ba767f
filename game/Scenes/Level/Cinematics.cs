using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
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

    static readonly Lazy<Material> Friendly = new(() => KitLook.Lit(Color.FromBytes(60, 92, 130), "Friendly uniform"));

    /// <summary>The cut-scene soldier: inactive until the start routine shows it, then walks up on real time and stays.</summary>
    public static SceneObject ComingSoldier(Transform player)
    {
        var root = new SceneObject("comingSoldier");
        root.AddComponent(new ArrivalPlacement { Player = player });
        var figure = Figure(root);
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

    static SceneObject Figure(SceneObject root)
    {
        var figure = new SceneObject("Figure", root);
        figure.AddComponent<MeshRenderer>().Show(SoldierMeshes.Body, KitLook.Lit(KitLook.Skin, "Skin"), Friendly.Value, KitLook.Lit(KitLook.Gear, "Gear"));
        return figure;
    }
}

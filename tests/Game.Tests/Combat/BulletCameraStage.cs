using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Combat;
using Game.Input;

namespace Game.Tests.Combat;

/// <summary>What the bullet camera switches off and on: the two tagged overlays, the world and weapon cameras, and the fire button.</summary>
public sealed class BulletCameraStage
{
    public BulletCameraStage(CombatArena arena)
    {
        ArgumentNullException.ThrowIfNull(arena);
        Arena = arena;
        MainCanvas = new SceneObject("main canvas") { Tag = actionBulletScript.CanvasTag };
        UiCanvas = new SceneObject("ui canvas") { Tag = actionBulletScript.UiCanvasTag };
        Minimap = new SceneObject("minimap") { Tag = actionBulletScript.CanvasTag };
        WorldCamera = new SceneObject("world camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        WeaponCamera = new SceneObject("weapon camera") { Tag = Kit.KitTags.WeaponCamera }.AddComponent<Camera>();
        var stash = new SceneObject("inactive input");
        stash.SetActive(false);
        Input = stash.AddComponent<InputControl>();
        Input.fireHold = true;
        InputControl.instance = Input;
    }

    public CombatArena Arena { get; }

    public SceneObject MainCanvas { get; }

    public SceneObject UiCanvas { get; }

    /// <summary>A second overlay with the first one's tag.</summary>
    public SceneObject Minimap { get; }

    public Camera WorldCamera { get; }

    public Camera WeaponCamera { get; }

    public InputControl Input { get; }

    /// <summary>The overlays shown and the cameras on, as play has them.</summary>
    public bool PlayLook => MainCanvas.ActiveSelf && UiCanvas.ActiveSelf && Minimap.ActiveSelf && WorldCamera.Enabled && WeaponCamera.Enabled;

    /// <summary>Everything play shows is off.</summary>
    public bool ActionLook => !MainCanvas.ActiveSelf && !UiCanvas.ActiveSelf && !Minimap.ActiveSelf && !WorldCamera.Enabled && !WeaponCamera.Enabled;

    /// <summary>A bullet made from the game's template <paramref name="distance"/> units short of the impact object.</summary>
    public actionBulletScript Launch(float distance)
    {
        var at = Arena.Impact.Transform.Position + new Vector3(0f, 0f, distance);
        return SceneObject.Create(BulletCameraBuilder.Template, at, Quaternion.Identity).GetComponent<actionBulletScript>()!;
    }
}

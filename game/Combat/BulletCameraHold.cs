using Engine.Rendering;
using Kit;

namespace Game.Combat;

/// <summary>
/// Tells the kit's weapon sway and aiming when to leave the main camera alone: while a bullet camera runs, and
/// while there is no main camera at all.
/// </summary>
public sealed class BulletCameraHold : ICameraHold
{
    public static BulletCameraHold Hold { get; } = new();

    public bool HoldsCamera => actionBulletScript.SequenceExists ? !actionBulletScript.instance!.isAction : Camera.Main is null;
}

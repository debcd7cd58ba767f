/*
 * Scripts the player's controls from a frame counter, giving each gun 240 updates, the second half
 * aimed, while turning the view to the chest.
 */
using System.Numerics;
using Engine.Core;
using Kit.Controls;
using Kit.Player;
using Kit.Weapons;

namespace App.Scenes;

/// <summary>Walks the sight-picture scene through the guns: picks each in turn, faces the chest, aims, fires once.</summary>
internal sealed class SightPictureDirector : Behaviour
{
    const int FramesPerGun = 240;

    int frame;

    public PlayerParts? Player { get; set; }

    public ManualControls? Controls { get; set; }

    public Transform? Chest { get; set; }

    protected override void Update()
    {
        if (Player is null || Controls is null || Chest is null)
        {
            // The counter waits too, so the first gun still gets its full turn.
            return;
        }

        var all = WeaponCatalog.All;
        int phase = frame % FramesPerGun;
        // Frame 480 gives phase 0 and index 2, the third gun; the modulo wraps past the last.
        Controls.WeaponSlotRequested = phase == 0 ? all[(frame / FramesPerGun) % all.Count].Slot : -1;
        Controls.AimHeld = phase >= FramesPerGun / 2;
        Controls.FireHeld = phase is 60 or 180;
        var eye = Player.WorldCamera.Transform.Position;
        var d = Vector3.Normalize(Chest.Position - eye);
        // A chest straight down -Z gives yaw 0.
        Player.Look.Face(MathF.Atan2(-d.X, -d.Z) * (180f / MathF.PI), MathF.Asin(d.Y) * (180f / MathF.PI));
        frame++;
    }
}

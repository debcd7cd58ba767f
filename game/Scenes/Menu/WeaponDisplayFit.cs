using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Scenes.Menu;

/// <summary>
/// Keeps the store's weapon between the arrow buttons at any window size: the camera's picture and the canvas scale
/// differently with the window's shape, so the stand with its weapon is made smaller when its longest gun would
/// reach past the clear width between the arrows.
/// </summary>
internal sealed class WeaponDisplayFit : Behaviour
{
    public Camera camera = null!;
    public Canvas canvas = null!;
    public Transform view = null!;

    /// <summary>Half the clear width between the arrows, in canvas units.</summary>
    public float clearHalfWidth;

    /// <summary>The longest gun's shown length, in metres.</summary>
    public float longest = 1f;

    protected override void LateUpdate()
    {
        var screen = Host.Input.ScreenSize;
        var centre = Transform.Position;
        var across = camera.Transform.Right * 0.5f;
        float pixelsPerMetre = MathF.Abs(camera.WorldToScreenPoint(centre + across, screen).X - camera.WorldToScreenPoint(centre - across, screen).X);
        float allowed = 2f * clearHalfWidth * canvas.ScaleFactor;
        float scale = pixelsPerMetre > 0f ? MathF.Min(1f, allowed / (longest * pixelsPerMetre)) : 1f;
        view.LocalScale = new Vector3(scale);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Scenes.Menu;

/// <summary>
/// Keeps the store's weapon between the arrow buttons at any window size: the camera's picture and the canvas scale
/// differently with the window's shape, so the weapon (and the stand under it, as much narrower) is made smaller when
/// its longest gun would reach past the clear width between the arrows.
/// </summary>
internal sealed class WeaponDisplayFit : Behaviour
{
    public Camera Camera = null!;
    public Canvas Canvas = null!;
    public Transform View = null!;

    /// <summary>The stand under the view, made as much narrower (its height kept, so its top stays where the guns rest).</summary>
    public Transform? Stand;

    /// <summary>Half the clear width between the arrows, in canvas units.</summary>
    public float ClearHalfWidth;

    /// <summary>The longest gun's shown length, in metres.</summary>
    public float Longest = 1f;

    protected override void LateUpdate()
    {
        var screen = Host.Input.ScreenSize;
        var centre = Transform.Position;
        var across = Camera.Transform.Right * 0.5f;
        float pixelsPerMetre = MathF.Abs(Camera.WorldToScreenPoint(centre + across, screen).X - Camera.WorldToScreenPoint(centre - across, screen).X);
        float allowed = 2f * ClearHalfWidth * Canvas.ScaleFactor;
        float scale = pixelsPerMetre > 0f ? MathF.Min(1f, allowed / (Longest * pixelsPerMetre)) : 1f;
        View.LocalScale = new Vector3(scale);
        Stand?.LocalScale = new Vector3(scale, 1f, scale);
    }
}

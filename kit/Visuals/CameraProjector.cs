/*
 * Projects a world point through one camera and measures how many pixels one world unit spans at
 * that point.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;

namespace Kit.Visuals;

/// <summary>Lets world-space canvases (health bars) be placed through a camera.</summary>
public sealed class CameraProjector : IWorldToScreen
{
    public CameraProjector(Camera camera)
    {
        Camera = camera;
    }

    internal Camera Camera { get; }

    public bool TryProject(Vector3 world, Vector2 screenSize, out Vector2 pixel, out float pixelsPerUnit)
    {
        // Set before the early returns, so a failed projection leaves both outputs at zero.
        pixel = default;
        pixelsPerUnit = 0f;
        if (Camera.IsDestroyed || !Camera.IsRunning)
        {
            return false;
        }

        var at = Camera.WorldToScreenPoint(world, screenSize);
        if (at.Z <= 0.05f)
        {
            return false;
        }

        // A second point one unit to the camera's right gives the scale: x 400 and 460 on one row
        // make 60.
        var side = Camera.WorldToScreenPoint(world + Camera.Transform.Right, screenSize);
        pixel = new Vector2(at.X, at.Y);
        pixelsPerUnit = Vector2.Distance(pixel, new Vector2(side.X, side.Y));
        return true;
    }
}

using System.Numerics;

namespace Engine.Ui;

/// <summary>Projects world points to window pixels; a world-space canvas is placed through one (its camera).</summary>
public interface IWorldToScreen
{
    /// <summary>
    /// Window pixel (origin top left) of a world point and how many pixels one world unit spans there;
    /// false when the point is behind the camera or the camera is off.
    /// </summary>
    bool TryProject(Vector3 world, Vector2 screenSize, out Vector2 pixel, out float pixelsPerUnit);
}

using System.Numerics;
using Engine.Ui;

namespace Bench;

/// <summary>A camera at the origin looking down −Z, without the renderer.</summary>
internal sealed class UiBenchCamera : IWorldToScreen
{
    public bool TryProject(Vector3 world, Vector2 screenSize, out Vector2 pixel, out float pixelsPerUnit)
    {
        float depth = -world.Z;
        pixelsPerUnit = depth > 0f ? screenSize.Y / depth : 0f;
        pixel = (screenSize * 0.5f) + (new Vector2(world.X, -world.Y) * pixelsPerUnit);
        return depth > 0f;
    }
}

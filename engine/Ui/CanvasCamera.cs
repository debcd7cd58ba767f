using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>Places world canvases through a camera, or through a host's main camera of the moment.</summary>
public sealed class CanvasCamera : IWorldToScreen
{
    readonly EngineHost? host;

    public CanvasCamera(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        Camera = camera;
    }

    /// <summary>Projects through whichever camera is the host's main one when asked.</summary>
    public CanvasCamera(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
    }

    public Camera? Camera { get; }

    public bool TryProject(Vector3 world, Vector2 screenSize, out Vector2 pixel, out float pixelsPerUnit)
    {
        pixel = default;
        pixelsPerUnit = 0f;
        var camera = Camera ?? RenderWorld.Of(host!).MainCamera;
        if (camera is null || camera.IsDestroyed || !camera.IsRunning)
        {
            return false;
        }

        var p = camera.WorldToScreenPoint(world, screenSize);
        if (p.Z <= camera.NearClip)
        {
            return false;
        }

        var rect = camera.PixelRect(screenSize);
        float focal = 1f / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f);
        pixelsPerUnit = rect.Height * 0.5f * focal / p.Z;
        pixel = new Vector2(p.X, p.Y);
        return true;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics.Geometry;

namespace Engine.Rendering;

/// <summary>
/// A perspective view from its object, looking along the object's forward. Every running camera draws,
/// lowest <see cref="Depth"/> first, showing the layers in its mask.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 600f;

    /// <summary>Draw order: higher depths draw later, over lower ones.</summary>
    public float Depth { get; set; }

    /// <summary>One bit per object layer; all layers by default.</summary>
    public int CullingMask { get; set; } = -1;

    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Sky;

    public Color BackgroundColor { get; set; } = new(0.2f, 0.24f, 0.3f);

    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>The running camera on an object tagged "MainCamera" (the lowest depth when several are).</summary>
    public static Camera? Main => Runtime.TryHost is { } host ? RenderWorld.Of(host).MainCamera : null;

    public bool Shows(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>World to view space: the inverse of the object's place and turn (its scale ignored).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>View to clip space, OpenGL depth (−1 near, 1 far), row-vector convention like the rest of the engine.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        float near = MathF.Max(NearClip, 1e-4f);
        float far = MathF.Max(FarClip, near + 1e-3f);
        float f = 1f / MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 360f);
        var m = default(Matrix4x4);
        m.M11 = f / MathF.Max(aspect, 1e-4f);
        m.M22 = f;
        m.M33 = (far + near) / (near - far);
        m.M34 = -1f;
        m.M43 = 2f * far * near / (near - far);
        return m;
    }

    public Matrix4x4 ViewProjection(float aspect) => ViewMatrix * ProjectionMatrix(aspect);

    /// <summary>The camera's part of a window of this size, in pixels.</summary>
    public (float X, float Y, float Width, float Height) PixelRect(Vector2 screenSize)
    {
        var v = Viewport;
        return (v.X * screenSize.X, v.Y * screenSize.Y, MathF.Max(v.Width * screenSize.X, 1f), MathF.Max(v.Height * screenSize.Y, 1f));
    }

    public float Aspect(Vector2 screenSize)
    {
        var rect = PixelRect(screenSize);
        return rect.Width / rect.Height;
    }

    /// <summary>Window pixels (origin top left) and, in z, the distance in front of the camera; z ≤ 0 is behind it.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, ScreenSize);

    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var rect = PixelRect(screenSize);
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection(rect.Width / rect.Height));
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        float x = rect.X + ((clip.X / w) + 1f) * 0.5f * rect.Width;
        float y = rect.Y + (1f - (clip.Y / w)) * 0.5f * rect.Height;
        return new Vector3(x, y, clip.W);
    }

    /// <summary>The ray from the near plane through a window pixel (origin top left).</summary>
    public Ray ScreenPointToRay(Vector2 pixel) => ScreenPointToRay(pixel, ScreenSize);

    public Ray ScreenPointToRay(Vector2 pixel, Vector2 screenSize)
    {
        var rect = PixelRect(screenSize);
        float ndcX = ((pixel.X - rect.X) / rect.Width * 2f) - 1f;
        float ndcY = 1f - ((pixel.Y - rect.Y) / rect.Height * 2f);
        if (!Matrix4x4.Invert(ViewProjection(rect.Width / rect.Height), out var inverse))
        {
            return new Ray(Transform.Position, Transform.Forward);
        }

        var near = Unproject(new Vector4(ndcX, ndcY, -1f, 1f), inverse);
        var far = Unproject(new Vector4(ndcX, ndcY, 1f, 1f), inverse);
        return new Ray(near, far - near);
    }

    protected internal override void OnEnable() => RenderWorld.Of(Owner.Host!).Register(this);

    protected internal override void OnDisable() => RenderWorld.Of(Owner.Host!).Unregister(this);

    Vector2 ScreenSize => Owner.Host?.Input.ScreenSize ?? new Vector2(1280, 720);

    static Vector3 Unproject(Vector4 ndc, Matrix4x4 inverse)
    {
        var p = Vector4.Transform(ndc, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}

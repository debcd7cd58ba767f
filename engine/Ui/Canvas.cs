using System.Numerics;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// The root of a tree of widgets drawn over the 3D view. Screen canvases lay out a reference size
/// (1280×720 by default) scaled to the window; a world canvas sits at its object's position.
/// Disabling the component hides the tree. Canvases draw in sort order, the highest on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    CanvasRenderMode renderMode = CanvasRenderMode.ScreenOverlay;
    Vector2 referenceSize = DefaultReferenceSize;
    float zoom = 1f;

    public static Vector2 DefaultReferenceSize => new(1280f, 720f);

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set
        {
            renderMode = value;
            Owner?.GetComponent<RectTransform>()?.MarkDirty();
        }
    }

    /// <summary>Higher orders draw later, on top, and get the pointer first.</summary>
    public int SortOrder { get; set; }

    public CanvasScaling Scaling { get; set; } = CanvasScaling.FitReference;

    public Vector2 ReferenceSize
    {
        get => referenceSize;
        set => referenceSize = Vector2.Max(value, Vector2.One);
    }

    /// <summary>While shown, the game should leave the pointer free (a panel is up).</summary>
    public bool WantsPointer { get; set; }

    /// <summary>The camera a world canvas is projected through; when unset, <see cref="UiSystem.WorldCamera"/>.</summary>
    public IWorldToScreen? WorldCamera { get; set; }

    /// <summary>Projects this world canvas through a camera (the object tagged as main camera's, say).</summary>
    public void UseCamera(Rendering.Camera camera) => WorldCamera = new CanvasCamera(camera);

    /// <summary>World units of one canvas unit on a world canvas.</summary>
    public float WorldUnitsPerUnit { get; set; } = 0.01f;

    /// <summary>A world canvas's offset from its object's position, in world units.</summary>
    public Vector3 WorldOffset { get; set; }

    /// <summary>Camera canvases further away draw first.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Window pixels per canvas unit (at the canvas's depth for a world canvas).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Lays out over the whole window, reserved strips too (the ads' own canvas, full-window shades).</summary>
    public bool IgnoresReservedStrips { get; set; }

    /// <summary>A factor on a screen canvas's scale (the player's HUD scale): above 1 everything is drawn larger and
    /// the layout has fewer units to fill.</summary>
    public float Zoom
    {
        get => zoom;
        set => zoom = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    /// <summary>The canvas size in its own units.</summary>
    public Vector2 Size { get; private set; } = DefaultReferenceSize;

    /// <summary>False for a world canvas behind its camera or without one.</summary>
    public bool IsOnScreen { get; private set; } = true;

    public Matrix3x2 CanvasToScreen { get; private set; } = Matrix3x2.Identity;

    public Matrix3x2 ScreenToCanvas { get; private set; } = Matrix3x2.Identity;

    /// <summary>The graphics of the last layout pass, in drawing order.</summary>
    public IReadOnlyList<Graphic> Graphics => DrawList;

    internal List<Graphic> DrawList { get; } = new();

    internal int Registration { get; set; }

    protected internal override void OnEnable() => UiSystem.Of(this)?.Add(this);

    protected internal override void OnDisable() => UiSystem.Of(this)?.Remove(this);

    /// <summary>The scale from reference units to pixels for a window size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        float w = screen.X / referenceSize.X;
        float h = screen.Y / referenceSize.Y;
        return Scaling switch
        {
            CanvasScaling.MatchHeight => h,
            CanvasScaling.MatchWidth => w,
            CanvasScaling.ConstantPixels => 1f,
            _ => MathF.Min(w, h),
        };
    }

    /// <summary>Works out the mapping to the window from its current size (and camera, for a world canvas).</summary>
    internal void UpdateMapping()
    {
        var host = Owner.Host;
        var screen = host?.Input.ScreenSize ?? DefaultReferenceSize;
        screen = Vector2.Max(screen, Vector2.One);
        var rect = RectTransform.Of(Owner);
        if (renderMode == CanvasRenderMode.World)
        {
            var camera = WorldCamera ?? (host is null ? null : host.GetSystem<UiSystem>()?.WorldCamera);
            var pixel = Vector2.Zero;
            float pixelsPerUnit = 0f;
            IsOnScreen = camera is not null
                && camera.TryProject(Transform.Position + WorldOffset, screen, out pixel, out pixelsPerUnit)
                && pixelsPerUnit > 0f;
            if (!IsOnScreen)
            {
                return;
            }

            ScaleFactor = pixelsPerUnit * WorldUnitsPerUnit;
            Size = rect.SizeDelta;
            SetMapping(Matrix3x2.CreateScale(ScaleFactor, -ScaleFactor) * Matrix3x2.CreateTranslation(pixel));
            return;
        }

        IsOnScreen = true;
        float top = 0f;
        float bottom = 0f;
        if (!IgnoresReservedStrips && host?.GetSystem<UiSystem>() is { } ui && ui.ReservedTop + ui.ReservedBottom < screen.Y - 1f)
        {
            top = ui.ReservedTop;
            bottom = ui.ReservedBottom;
        }

        var area = new Vector2(screen.X, screen.Y - top - bottom);
        ScaleFactor = MathF.Max(ScaleFor(area) * Zoom, 1e-4f);
        Size = area / ScaleFactor;
        rect.SetRootSize(Size);
        SetMapping(Matrix3x2.CreateScale(ScaleFactor, -ScaleFactor) * Matrix3x2.CreateTranslation(0f, screen.Y - bottom));
    }

    void SetMapping(Matrix3x2 canvasToScreen)
    {
        CanvasToScreen = canvasToScreen;
        ScreenToCanvas = Matrix3x2.Invert(canvasToScreen, out var inverse) ? inverse : Matrix3x2.Identity;
    }
}

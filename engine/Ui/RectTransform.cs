using System.Numerics;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// The rectangle of a user-interface object inside its parent's rectangle, in canvas units with y up.
/// Anchors are fractions of the parent rectangle; the anchored position moves the pivot from its anchor point;
/// the size delta adds to the span between the anchors. The object's local scale and z rotation apply about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    static int stampCounter;

    Vector2 anchorMin = UiAnchor.Center;
    Vector2 anchorMax = UiAnchor.Center;
    Vector2 pivot = UiAnchor.Center;
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100f, 100f);
    Vector2 rootSize;
    float visualScale = 1f;
    bool dirty = true;
    UiRect rect;
    Matrix3x2 localToCanvas = Matrix3x2.Identity;
    Matrix3x2 canvasToLocal = Matrix3x2.Identity;
    RectTransform? parentRect;
    Canvas? rootCanvas;
    int parentStampSeen = -1;
    int transformVersionSeen = -1;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point of the rectangle that the anchored position places, as a fraction of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The rectangle in its own units, the pivot at (0, 0).</summary>
    public UiRect Rect
    {
        get
        {
            EnsureLayout();
            return rect;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>From this rectangle's units to its canvas's units.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            EnsureLayout();
            return localToCanvas;
        }
    }

    /// <summary>The mapping as the last layout pass left it, for the renderer.</summary>
    internal Matrix3x2 LayoutLocalToCanvas => localToCanvas;

    /// <summary>The canvas at the root of this rectangle's tree, if any.</summary>
    public Canvas? Canvas
    {
        get
        {
            EnsureLayout();
            return rootCanvas;
        }
    }

    /// <summary>Goes up each time the rectangle's size changes, so graphics rebuild only then.</summary>
    internal int SizeVersion { get; private set; }

    /// <summary>Goes up each time the placement is worked out again.</summary>
    internal int Stamp { get; private set; }

    /// <summary>An extra scale about the pivot from a button's look, apart from the object's own scale.</summary>
    internal float VisualScale
    {
        get => visualScale;
        set => Set(ref visualScale, value);
    }

    /// <summary>The rectangle's attached to an object, added when missing.</summary>
    public static RectTransform Of(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.GetComponent<RectTransform>() ?? target.AddComponent(new RectTransform());
    }

    /// <summary>Anchors, pivot and anchored position at one point of the parent, with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        dirty = true;
        return this;
    }

    /// <summary>Fills the parent, less the given margins.</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = UiAnchor.Center;
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        dirty = true;
        return this;
    }

    /// <summary>A window pixel in this rectangle's units; false when the canvas is not on screen.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        EnsureLayout();
        local = default;
        if (rootCanvas is null || !rootCanvas.IsOnScreen)
        {
            return false;
        }

        local = Vector2.Transform(Vector2.Transform(screen, rootCanvas.ScreenToCanvas), canvasToLocal);
        return true;
    }

    public Vector2 LocalToScreen(Vector2 local)
    {
        EnsureLayout();
        var canvasPoint = Vector2.Transform(local, localToCanvas);
        return rootCanvas is null ? canvasPoint : Vector2.Transform(canvasPoint, rootCanvas.CanvasToScreen);
    }

    /// <summary>The axis-aligned bounds of the rectangle in window pixels.</summary>
    public UiRect ScreenBounds
    {
        get
        {
            var r = Rect;
            var a = LocalToScreen(r.Min);
            var b = LocalToScreen(r.Max);
            var c = LocalToScreen(new Vector2(r.Left, r.Top));
            var d = LocalToScreen(new Vector2(r.Right, r.Bottom));
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return UiRect.FromMinMax(min, max);
        }
    }

    internal bool ContainsCanvasPoint(Vector2 canvasPoint, out Vector2 local)
    {
        local = Vector2.Transform(canvasPoint, canvasToLocal);
        return rect.Contains(local);
    }

    internal Vector2 CanvasToLocalPoint(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, canvasToLocal);

    internal void MarkDirty() => dirty = true;

    /// <summary>The size of a root canvas's rectangle, set by the canvas from the window.</summary>
    internal void SetRootSize(Vector2 size)
    {
        if (rootSize != size)
        {
            rootSize = size;
            dirty = true;
        }
    }

    /// <summary>Works the placement out again if it or anything above it changed.</summary>
    internal void EnsureLayout()
    {
        var parent = FindParentRect();
        if (parent is null)
        {
            Owner.GetComponent<Canvas>()?.UpdateMapping();
        }
        else
        {
            parent.EnsureLayout();
        }

        RefreshFrom(parent);
    }

    /// <summary>Like <see cref="EnsureLayout"/> when the parent is known to be up to date (a top-down pass).</summary>
    internal void RefreshFrom(RectTransform? parent)
    {
        int parentStamp = parent?.Stamp ?? 0;
        if (!dirty && transformVersionSeen == Transform.Version && parentStampSeen == parentStamp && ReferenceEquals(parent, parentRect))
        {
            return;
        }

        parentRect = parent;
        Recompute(parent);
        dirty = false;
        transformVersionSeen = Transform.Version;
        parentStampSeen = parentStamp;
        // Shared by every host, and hosts run side by side in tests.
        Stamp = Interlocked.Increment(ref stampCounter);
    }

    RectTransform? FindParentRect()
    {
        for (var o = Owner.Parent; o is not null; o = o.Parent)
        {
            var r = o.GetComponent<RectTransform>();
            if (r is not null)
            {
                return r;
            }
        }

        return null;
    }

    void Recompute(RectTransform? parent)
    {
        UiRect next;
        if (parent is null)
        {
            rootCanvas = Owner.GetComponent<Canvas>();
            var size = rootCanvas is { RenderMode: not CanvasRenderMode.World } ? rootSize : sizeDelta;
            next = rootCanvas is { RenderMode: not CanvasRenderMode.World }
                ? new UiRect(0f, 0f, size.X, size.Y)
                : new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            localToCanvas = Matrix3x2.Identity;
        }
        else
        {
            rootCanvas = parent.rootCanvas;
            var pr = parent.rect;
            var aMin = pr.Min + (anchorMin * pr.Size);
            var aMax = pr.Min + (anchorMax * pr.Size);
            var size = aMax - aMin + sizeDelta;
            var pivotPoint = aMin + ((aMax - aMin) * pivot) + anchoredPosition;
            next = new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            localToCanvas = LocalToParent(pivotPoint) * parent.localToCanvas;
        }

        if (next != rect)
        {
            rect = next;
            SizeVersion++;
        }

        canvasToLocal = Matrix3x2.Invert(localToCanvas, out var inverse) ? inverse : Matrix3x2.Identity;
    }

    Matrix3x2 LocalToParent(Vector2 pivotPoint)
    {
        var s = Transform.LocalScale;
        var m = Matrix3x2.CreateScale(s.X * visualScale, s.Y * visualScale);
        var q = Transform.LocalRotation;
        if (q != System.Numerics.Quaternion.Identity)
        {
            // Only the turn about the view axis shows on a flat rectangle.
            float angle = 2f * MathF.Atan2(q.Z, q.W);
            m *= Matrix3x2.CreateRotation(angle);
        }

        return m * Matrix3x2.CreateTranslation(pivotPoint);
    }

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            dirty = true;
        }
    }

    void Set(ref float field, float value)
    {
        if (field != value)
        {
            field = value;
            dirty = true;
        }
    }
}

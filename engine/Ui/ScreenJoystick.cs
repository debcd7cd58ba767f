using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// An on-screen stick: a pointer pressed on its area drags the handle (its first child) within the movement range,
/// giving <see cref="Horizontal"/> and <see cref="Vertical"/> from −1 to 1 (right and up positive).
/// Inside the dead zone both read 0; beyond it the length is rescaled so the values still start from 0.
/// A snapped axis reads −1, 0 or 1: the sign of its value when the stick points within 67.5° of that axis, else 0,
/// so two snapped axes give eight directions. On release the handle springs back and both values are 0.
/// </summary>
public sealed class ScreenJoystick : Selectable
{
    int holder = int.MinValue;

    public ScreenJoystick()
    {
        HoverScale = 1f;
        PressedScale = 1f;
        HoverColor = NormalColor;
    }

    public float Horizontal { get; private set; }

    public float Vertical { get; private set; }

    public Vector2 Value => new(Horizontal, Vertical);

    /// <summary>How far the handle travels from the centre, in canvas units; 0 means half the area's smaller side.</summary>
    public float MovementRange { get; set; }

    /// <summary>A fraction of the full throw, 0 to 1.</summary>
    public float DeadZone { get; set; } = 0.1f;

    public bool SnapHorizontal { get; set; }

    public bool SnapVertical { get; set; }

    /// <summary>The handle: the first child's rectangle.</summary>
    public RectTransform? Handle =>
        Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.GetComponent<RectTransform>() : null;

    /// <summary>The values for a raw stick position, its length at most 1, by the dead zone and snapping rules.</summary>
    public Vector2 Shape(Vector2 raw)
    {
        float length = raw.Length();
        float dead = Math.Clamp(DeadZone, 0f, 0.99f);
        if (length <= dead || length < 1e-6f)
        {
            return Vector2.Zero;
        }

        var value = raw / length * ((MathF.Min(length, 1f) - dead) / (1f - dead));
        const float Cos67 = 0.38268343f;
        float x = SnapHorizontal ? (MathF.Abs(raw.X) > length * Cos67 ? MathF.Sign(raw.X) : 0f) : value.X;
        float y = SnapVertical ? (MathF.Abs(raw.Y) > length * Cos67 ? MathF.Sign(raw.Y) : 0f) : value.Y;
        return new Vector2(x, y);
    }

    protected override void OnPress(UiPointer touch, bool first)
    {
        if (first)
        {
            holder = touch.Id;
            Follow(touch);
        }
    }

    protected override void OnDrag(UiPointer touch)
    {
        if (touch.Id == holder)
        {
            Follow(touch);
        }
    }

    protected override void OnRelease(UiPointer touch, bool last)
    {
        if (last)
        {
            SpringBack();
        }
    }

    protected override void OnCancel(bool last)
    {
        if (last)
        {
            SpringBack();
        }
    }

    void Follow(UiPointer touch)
    {
        var area = RectTransform.Of(Owner);
        if (!area.ScreenToLocal(touch.Position, out var local))
        {
            return;
        }

        var r = area.Rect;
        float range = MovementRange > 0f ? MovementRange : MathF.Max(MathF.Min(r.Width, r.Height) * 0.5f, 1e-3f);
        var raw = (local - r.Center) / range;
        if (raw.LengthSquared() > 1f)
        {
            raw = Vector2.Normalize(raw);
        }

        Handle?.AnchoredPosition = raw * range;
        var shaped = Shape(raw);
        Horizontal = shaped.X;
        Vertical = shaped.Y;
    }

    void SpringBack()
    {
        holder = int.MinValue;
        Horizontal = 0f;
        Vertical = 0f;
        Handle?.AnchoredPosition = Vector2.Zero;
    }
}

using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// A value between a minimum and a maximum, set by dragging along the slider; its fill and handle rectangles follow
/// the value. <see cref="ValueChanged"/> fires only when the value really changes, whether by the pointer or from code.
/// </summary>
public sealed class Slider : Selectable
{
    float minValue;
    float maxValue = 1f;
    float value;
    bool wholeNumbers;
    SliderDirection direction;
    RectTransform? fillRect;
    RectTransform? handleRect;

    public Slider()
    {
        HoverScale = 1f;
        PressedScale = 1f;
    }

    public UiValueEvent<float> ValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set => Reclamp(ref minValue, value);
    }

    public float MaxValue
    {
        get => maxValue;
        set => Reclamp(ref maxValue, value);
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set => Reclamp(ref wholeNumbers, value);
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(maxValue - minValue) < 1e-9f ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + ((maxValue - minValue) * value);
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rectangle stretched from the start to the value.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rectangle placed at the value; its parent is the area the pointer slides over.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    /// <summary>Moves the value by steps of one (whole numbers) or a tenth of the range, as the pad does.</summary>
    public void Nudge(int steps) => Value += steps * (wholeNumbers ? 1f : (maxValue - minValue) / 10f);

    protected override void OnPress(UiPointer touch, bool first) => SetFromPointer(touch);

    protected override void OnDrag(UiPointer touch) => SetFromPointer(touch);

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    /// <summary>Changes a setting of the range and brings the value back into it.</summary>
    void Reclamp<T>(ref T field, T setting)
    {
        field = setting;
        Set(value, true);
    }

    void Set(float newValue, bool notify)
    {
        float lo = MathF.Min(minValue, maxValue);
        float hi = MathF.Max(minValue, maxValue);
        float v = float.IsNaN(newValue) ? lo : Math.Clamp(newValue, lo, hi);
        if (wholeNumbers)
        {
            v = MathF.Round(v);
        }

        if (v == value)
        {
            return;
        }

        value = v;
        UpdateVisuals();
        if (notify)
        {
            ValueChanged.Invoke(v);
        }
    }

    void SetFromPointer(UiPointer touch)
    {
        var area = handleRect?.Owner.Parent?.GetComponent<RectTransform>() ?? RectTransform.Of(Owner);
        if (!area.ScreenToLocal(touch.Position, out var local))
        {
            return;
        }

        var r = area.Rect;
        bool vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        float t = vertical ? (local.Y - r.Bottom) / MathF.Max(r.Height, 1e-5f) : (local.X - r.Left) / MathF.Max(r.Width, 1e-5f);
        t = Math.Clamp(t, 0f, 1f);
        if (direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
        {
            t = 1f - t;
        }

        NormalizedValue = t;
    }

    void UpdateVisuals()
    {
        float t = Math.Clamp(NormalizedValue, 0f, 1f);
        bool vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        bool reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        float at = reversed ? 1f - t : t;
        if (fillRect is not null)
        {
            float from = reversed ? at : 0f;
            float to = reversed ? 1f : at;
            fillRect.AnchorMin = vertical ? new Vector2(0f, from) : new Vector2(from, 0f);
            fillRect.AnchorMax = vertical ? new Vector2(1f, to) : new Vector2(to, 1f);
        }

        if (handleRect is not null)
        {
            handleRect.AnchorMin = vertical ? new Vector2(0f, at) : new Vector2(at, 0f);
            handleRect.AnchorMax = vertical ? new Vector2(1f, at) : new Vector2(at, 1f);
        }
    }
}

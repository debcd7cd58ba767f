using Engine.Core;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// A widget the pointer can press: an interactable flag and four looks (a tint of its target graphic and a slight
/// scale) that it eases between in real time, so it answers while the game is frozen.
/// </summary>
public abstract class Selectable : Behaviour, IPointerHandler
{
    Graphic? targetGraphic;
    RectTransform? ownRect;
    int pressCount;
    bool pressedOver;
    bool hovered;
    SelectionState shownState = SelectionState.Normal;
    Color fromTint = Color.White;
    float fromScale = 1f;
    float progress = 1f;

    public bool Interactable { get; set; } = true;

    public RectTransform Rect => ownRect ??= RectTransform.Of(Owner);

    /// <summary>The graphic the looks tint; the graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && ReferenceEquals(targetGraphic.TintSource, this))
            {
                targetGraphic.TintSource = null;
            }

            targetGraphic = value;
            if (value is not null)
            {
                value.TintSource = this;
            }
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Above 1 brightens the target.</summary>
    public Color HoverColor { get; set; } = new(1.1f, 1.1f, 1.1f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Its alpha also fades the rest of the widget (labels, icons).</summary>
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    public float NormalScale { get; set; } = 1f;

    public float HoverScale { get; set; } = 1.03f;

    public float PressedScale { get; set; } = 0.95f;

    public float DisabledScale { get; set; } = 1f;

    /// <summary>Real seconds to ease from one look to the next.</summary>
    public float FadeSeconds { get; set; } = 0.08f;

    public bool IsInteractable => Interactable && GroupAllows && IsRunning;

    public bool IsPressed => pressCount > 0;

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : pressCount > 0 && pressedOver ? SelectionState.Pressed
        : hovered || IsFocused ? SelectionState.Hover
        : SelectionState.Normal;

    /// <summary>Where the keys' and pad's focus lands when its screen comes up: the safe or usual choice (a dialog's "no").</summary>
    public bool FocusFirst { get; set; }

    /// <summary>Picked by the keys or the pad on a panel; it looks hovered.</summary>
    public bool IsFocused { get; internal set; }

    bool IPointerHandler.AcceptsPointer => IsInteractable;

    /// <summary>The tint the looks give the target graphic now.</summary>
    internal Color CurrentTint { get; private set; } = Color.White;

    internal float CurrentScale { get; private set; } = 1f;

    /// <summary>False inside a group that is not interactable, from the last layout pass.</summary>
    internal bool GroupAllows { get; set; } = true;

    /// <summary>On a panel that wants the pointer, from the last layout pass.</summary>
    internal bool InPanel { get; set; }

    /// <summary>The layout pass that last found the widget shown.</summary>
    internal int ShownPass { get; set; } = -1;

    /// <summary>Makes no press sound: a control held in play (fire, jump) should not click.</summary>
    public bool Quiet { get; set; }

    void IPointerHandler.PointerDown(UiPointer touch)
    {
        pressCount++;
        pressedOver = true;
        if (pressCount == 1 && !Quiet && this is Button or Toggle && IsInteractable && Owner.Host is { } host)
        {
            UiSystem.For(host).Play(UiSystem.For(host).PressSound);
        }

        OnPress(touch, pressCount == 1);
    }

    void IPointerHandler.PointerDrag(UiPointer touch)
    {
        pressedOver = touch.Over;
        OnDrag(touch);
    }

    void IPointerHandler.PointerUp(UiPointer touch)
    {
        if (pressCount == 0)
        {
            return;
        }

        pressCount--;
        OnRelease(touch, pressCount == 0);
    }

    void IPointerHandler.PointerCancel(int pointerId)
    {
        if (pressCount == 0)
        {
            return;
        }

        pressCount--;
        OnCancel(pressCount == 0);
    }

    void IPointerHandler.PointerEnter() => hovered = true;

    void IPointerHandler.PointerExit() => hovered = false;

    /// <summary>A pointer went down on the widget; <paramref name="first"/> when no other pointer holds it.</summary>
    protected virtual void OnPress(UiPointer touch, bool first)
    {
    }

    protected virtual void OnDrag(UiPointer touch)
    {
    }

    /// <summary>A pointer lifted; <paramref name="last"/> when no other pointer holds the widget now.</summary>
    protected virtual void OnRelease(UiPointer touch, bool last)
    {
    }

    protected virtual void OnCancel(bool last)
    {
    }

    /// <summary>Ends every press at once, as when the widget is hidden or the pointer is captured.</summary>
    public void CancelPresses()
    {
        while (pressCount > 0)
        {
            ((IPointerHandler)this).PointerCancel(-1);
        }
    }

    protected internal override void Awake()
    {
        ownRect ??= RectTransform.Of(Owner);
        if (targetGraphic is null)
        {
            TargetGraphic = GetComponent<Graphic>();
        }
    }

    protected internal override void OnEnable() => UiSystem.Of(this)?.Add(this);

    protected internal override void OnDisable()
    {
        CancelPresses();
        hovered = false;
        UiSystem.Of(this)?.Remove(this);
    }

    /// <summary>Eases the look towards the state's, in real time.</summary>
    internal void Tick(float realSeconds)
    {
        if (pressCount > 0 && !IsInteractable)
        {
            CancelPresses();
        }

        var state = State;
        if (state != shownState)
        {
            shownState = state;
            fromTint = CurrentTint;
            fromScale = CurrentScale;
            progress = 0f;
        }

        if (progress < 1f)
        {
            progress = FadeSeconds <= 0f ? 1f : MathF.Min(1f, progress + (realSeconds / FadeSeconds));
        }

        var (tint, scale) = LookOf(state);
        CurrentTint = Color.Lerp(fromTint, tint, progress);
        CurrentScale = fromScale + ((scale - fromScale) * progress);
        ownRect?.VisualScale = CurrentScale;
    }

    (Color Tint, float Scale) LookOf(SelectionState state) => state switch
    {
        SelectionState.Hover => (HoverColor, HoverScale),
        SelectionState.Pressed => (PressedColor, PressedScale),
        SelectionState.Disabled => (DisabledColor, DisabledScale),
        _ => (NormalColor, NormalScale),
    };
}

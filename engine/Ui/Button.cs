using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// A pressable widget. <see cref="Pressed"/> fires when a pointer goes down on it, <see cref="Released"/> when the last
/// holding pointer lifts anywhere (or the press is cut short), and <see cref="Clicked"/> when a pointer lifts over it.
/// An optional key or pad button works it the same way while it is shown.
/// </summary>
public sealed class Button : Selectable
{
    bool shortcutHeld;

    public UiEvent Clicked { get; } = new();

    public UiEvent Pressed { get; } = new();

    public UiEvent Released { get; } = new();

    public Key ShortcutKey { get; set; } = Key.None;

    public PadButton? ShortcutPad { get; set; }

    internal bool HasShortcut => ShortcutKey != Key.None || ShortcutPad.HasValue;

    /// <summary>Clicks it from code, as a bot or a test does; nothing happens when it is not interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            Clicked.Invoke();
        }
    }

    protected override void OnPress(UiPointer touch, bool first)
    {
        if (first)
        {
            Pressed.Invoke();
        }
    }

    protected override void OnRelease(UiPointer touch, bool last)
    {
        if (last)
        {
            Released.Invoke();
        }

        if (touch.Over && IsInteractable)
        {
            Clicked.Invoke();
        }
    }

    protected override void OnCancel(bool last)
    {
        if (last)
        {
            Released.Invoke();
        }
    }

    protected internal override void OnDisable()
    {
        shortcutHeld = false;
        base.OnDisable();
    }

    /// <summary>Presses on the shortcut's going down and clicks on its coming up, while the button is shown.</summary>
    internal void UpdateShortcut(InputState input, bool shown)
    {
        bool down = shown
            && ((ShortcutKey != Key.None && input.IsKeyDown(ShortcutKey)) || (ShortcutPad is { } pad && input.IsPadDown(pad)));
        IPointerHandler handler = this;
        if (down && !shortcutHeld)
        {
            shortcutHeld = true;
            if (IsInteractable)
            {
                handler.PointerDown(new UiPointer(UiSystem.ShortcutPointerId, default, true));
            }
        }
        else if (!down && shortcutHeld)
        {
            shortcutHeld = false;
            if (shown)
            {
                handler.PointerUp(new UiPointer(UiSystem.ShortcutPointerId, default, true));
            }
            else
            {
                handler.PointerCancel(UiSystem.ShortcutPointerId);
            }
        }
    }
}

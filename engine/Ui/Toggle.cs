namespace Engine.Ui;

/// <summary>An on/off switch: a click flips it, its checkmark graphic shows while on, and <see cref="ValueChanged"/> fires on each change.</summary>
public sealed class Toggle : Selectable
{
    bool isOn;
    Graphic? checkmark;

    public UiValueEvent<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            checkmark?.Enabled = isOn;
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    protected override void OnRelease(UiPointer touch, bool last)
    {
        if (touch.Over && IsInteractable)
        {
            IsOn = !isOn;
        }
    }

    void Set(bool value, bool notify)
    {
        if (value == isOn)
        {
            return;
        }

        isOn = value;
        checkmark?.Enabled = value;
        if (notify)
        {
            ValueChanged.Invoke(value);
        }
    }
}

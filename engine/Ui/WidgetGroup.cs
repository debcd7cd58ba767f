using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// Settings for a whole panel: an alpha for all its graphics, whether its widgets can be used, whether its graphics
/// catch the pointer, and whether the game should free the pointer while the panel is shown.
/// </summary>
public sealed class WidgetGroup : Behaviour
{
    float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    /// <summary>While shown, <see cref="UiSystem.PanelWantsPointer"/> is true.</summary>
    public bool WantsPointer { get; set; } = true;
}

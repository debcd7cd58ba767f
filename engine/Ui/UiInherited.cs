namespace Engine.Ui;

/// <summary>What a layout pass hands down the tree: group alpha, the fade of disabled widgets, and the group flags.</summary>
internal readonly record struct UiInherited(float Alpha, float DisabledFade, bool Interactable, bool BlocksPointer);

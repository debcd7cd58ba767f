namespace Engine.Ui;

/// <summary>
/// What a layout pass hands down the tree: group alpha, the fade of disabled widgets, the group flags, and whether
/// the widgets lie on a panel that wants the pointer (the ones a pad can move between).
/// </summary>
internal readonly record struct UiInherited(float Alpha, float DisabledFade, bool Interactable, bool BlocksPointer, bool InPanel);

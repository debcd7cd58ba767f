using System.Numerics;

namespace Engine.Ui;

/// <summary>A pointer as a widget sees it: its id (the mouse is -1, touches their own), window position and whether it is over the widget.</summary>
public readonly record struct UiPointer(int Id, Vector2 Position, bool Over);

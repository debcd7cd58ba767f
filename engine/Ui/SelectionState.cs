/*
 * Lists four mutually exclusive states, Normal being the default value.
 */
namespace Engine.Ui;

public enum SelectionState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/*
 * Indexes the pointer button state arrays; Count sizes them, so it stays last.
 */
namespace Engine.Input;

public enum PointerButton
{
    Left,
    Right,
    Middle,
    Count,
}

using System.Runtime.CompilerServices;

namespace Engine.Input;

/// <summary>
/// Touch points for an input state, kept beside it so the state's own file stays as it is.
/// (A <c>Touches</c> property on <see cref="InputState"/> would do the same.)
/// </summary>
public static class InputTouches
{
    static readonly ConditionalWeakTable<InputState, TouchPoints> Table = new();

    public static TouchPoints Touches(this InputState state) => Table.GetOrCreateValue(state);
}

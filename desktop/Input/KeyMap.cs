/*
 * Pairs the engine's keys with raylib's once, when the class is first used. The input poll walks
 * the resulting list every frame and copies each key's held state, so a key without a pair here is
 * not touched by that poll.
 */
using Engine.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>Raylib's key for each of the engine's keys.</summary>
internal static class KeyMap
{
    public static IReadOnlyList<(Key Key, KeyboardKey Raylib)> Keys { get; } = Build();

    static List<(Key, KeyboardKey)> Build()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++)
        {
            // One offset for both enums works only while each numbers its letters in a row without
            // gaps: i = 2 pairs C with C.
            map.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (int i = 0; i < 10; i++)
        {
            // The digits rely on the same unbroken order: i = 7 pairs Digit7 with Seven.
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }

        for (int i = 0; i < 12; i++)
        {
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        map.Add((Key.Space, KeyboardKey.Space));
        map.Add((Key.Escape, KeyboardKey.Escape));
        map.Add((Key.Enter, KeyboardKey.Enter));
        map.Add((Key.Tab, KeyboardKey.Tab));
        map.Add((Key.Backspace, KeyboardKey.Backspace));
        map.Add((Key.LeftShift, KeyboardKey.LeftShift));
        map.Add((Key.RightShift, KeyboardKey.RightShift));
        map.Add((Key.LeftControl, KeyboardKey.LeftControl));
        map.Add((Key.RightControl, KeyboardKey.RightControl));
        map.Add((Key.LeftAlt, KeyboardKey.LeftAlt));
        map.Add((Key.RightAlt, KeyboardKey.RightAlt));
        map.Add((Key.Up, KeyboardKey.Up));
        map.Add((Key.Down, KeyboardKey.Down));
        map.Add((Key.Left, KeyboardKey.Left));
        map.Add((Key.Right, KeyboardKey.Right));
        return map;
    }
}

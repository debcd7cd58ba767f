/*
 * Turns a control into two texts, a caption for the player and a token for the settings, and reads
 * tokens back. ControlBindings joins tokens with spaces when it saves, then splits them and passes
 * each to TryParse when it loads. The token carries the enum member's own name, so renaming a
 * member makes settings saved under the old name fail to parse. Captions are for display alone and
 * can change freely.
 */
using System.Globalization;
using Engine.Input;

namespace Game.Input;

/// <summary>Controls as the panel shows them and as the saved settings keep them.</summary>
public static class ControlText
{
    /// <summary>A cell with nothing bound (a plain dash: the font has no long one).</summary>
    public const string Unbound = "-";

    /// <summary>What the player reads: "W", "LEFT MOUSE", "PAD SOUTH (A)".</summary>
    public static string Caption(InputBinding control) => control switch
    {
        { Key: not Key.None } => KeyCaption(control.Key),
        { Mouse: { } m } => m.ToString().ToUpperInvariant() + " MOUSE",
        { Pad: { } p } => PadCaption(p),
        { Axis: { } a } => a switch
        {
            PadAxis.LeftTrigger => "LEFT TRIGGER",
            PadAxis.RightTrigger => "RIGHT TRIGGER",
            _ => a.ToString().ToUpperInvariant(),
        },
        _ => Unbound,
    };

    /// <summary>The cell's text: the chosen controls, then what stays bound, or a dash for nothing.</summary>
    public static string Cell(IReadOnlyList<InputBinding> controls, string fixedText)
    {
        ArgumentNullException.ThrowIfNull(controls);
        var parts = new List<string>(controls.Count + 1);
        foreach (var c in controls)
        {
            parts.Add(Caption(c));
        }

        // An empty fixed text is skipped, or the cell would end in a dangling separator. W and the
        // left mouse button with no fixed text give "W / LEFT MOUSE".
        if (fixedText.Length > 0)
        {
            parts.Add(fixedText);
        }

        return parts.Count == 0 ? Unbound : string.Join(" / ", parts);
    }

    /// <summary>The saved form: "key:W", "mouse:Left", "pad:South", "axis:RightTrigger".</summary>
    public static string Token(InputBinding control) => control switch
    {
        { Key: not Key.None } => "key:" + control.Key,
        { Mouse: { } m } => "mouse:" + m,
        { Pad: { } p } => "pad:" + p,
        { Axis: { } a } => "axis:" + a,
        _ => string.Empty,
    };

    /// <summary>Reads a saved token; false for anything that is not one of ours.</summary>
    public static bool TryParse(string token, out InputBinding control)
    {
        ArgumentNullException.ThrowIfNull(token);
        control = default;
        // "pad:South" has its colon at 3 and splits into "pad" and "South". The test below turns
        // away both a missing colon (-1) and an empty kind (0); an empty name gets through here
        // and fails in Named.
        int colon = token.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0)
        {
            return false;
        }

        string kind = token[..colon];
        string name = token[(colon + 1)..];
        switch (kind)
        {
            // "None" and "Count" are enum names too, so Named accepts them and the guard must
            // refuse them. Caption and Token take Key.None to mean that no key is set. A failed
            // guard falls through to default.
            case "key" when Named(name, out Key key) && key is not (Key.None or Key.Count):
                control = InputBinding.Of(key);
                return true;
            case "mouse" when Named(name, out PointerButton mouse) && mouse != PointerButton.Count:
                control = InputBinding.Of(mouse);
                return true;
            case "pad" when Named(name, out PadButton pad) && pad != PadButton.Count:
                control = InputBinding.Of(pad);
                return true;
            // Triggers are the only axes accepted: "axis:LeftX" names a real axis but returns
            // false.
            case "axis" when Named(name, out PadAxis axis) && axis is PadAxis.LeftTrigger or PadAxis.RightTrigger:
                control = InputBinding.Of(axis);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so "key:5" could pass as whichever key has that value;
    /// the integer test keeps names as the one saved form. Case must match exactly.
    /// </summary>
    static bool Named<T>(string name, out T value)
        where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value) && !int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// The digit arm subtracts Digit0, so Digit7 reads "7" instead of "DIGIT7"; it needs the ten
    /// digit members to stay consecutive and in order.
    /// </summary>
    static string KeyCaption(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(CultureInfo.InvariantCulture),
        Key.Escape => "ESC",
        Key.LeftShift => "LEFT SHIFT",
        Key.RightShift => "RIGHT SHIFT",
        Key.LeftControl => "LEFT CTRL",
        Key.RightControl => "RIGHT CTRL",
        Key.LeftAlt => "LEFT ALT",
        Key.RightAlt => "RIGHT ALT",
        _ => key.ToString().ToUpperInvariant(),
    };

    /// <summary>
    /// Face buttons are shown by letter but saved by position: South reads "PAD A" while its token
    /// is "pad:South".
    /// </summary>
    static string PadCaption(PadButton button) => button switch
    {
        PadButton.South => "PAD A",
        PadButton.East => "PAD B",
        PadButton.West => "PAD X",
        PadButton.North => "PAD Y",
        PadButton.LeftBumper => "LEFT BUMPER",
        PadButton.RightBumper => "RIGHT BUMPER",
        PadButton.Back => "PAD BACK",
        PadButton.Start => "PAD START",
        PadButton.LeftStick => "LEFT STICK PRESS",
        PadButton.RightStick => "RIGHT STICK PRESS",
        PadButton.DpadUp => "D-PAD UP",
        PadButton.DpadDown => "D-PAD DOWN",
        PadButton.DpadLeft => "D-PAD LEFT",
        PadButton.DpadRight => "D-PAD RIGHT",
        _ => button.ToString().ToUpperInvariant(),
    };
}

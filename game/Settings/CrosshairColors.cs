/*
 * Lists the crosshair colours by name and turns the picked name into the colour that GameSettings
 * sets on HudLook.
 */
using Engine.Rendering;
using Engine.Settings;

namespace Game.Settings;

/// <summary>The crosshair colours the settings offer; each reads on sand, snow and dark ground.</summary>
public static class CrosshairColors
{
    public const string Default = "white";

    public static readonly IReadOnlyList<SettingChoice> Choices =
    [
        new("white", "White"),
        new("green", "Green"),
        new("yellow", "Yellow"),
        new("cyan", "Cyan"),
        new("magenta", "Magenta"),
    ];

    /// <summary>
    /// "white" has no arm of its own and takes the last one, as does any unknown name, so a choice
    /// listed without an arm here gives white, not an error.
    /// </summary>
    public static Color Of(string name) => name switch
    {
        "green" => new Color(0.3f, 1f, 0.3f),
        "yellow" => new Color(1f, 0.9f, 0.2f),
        "cyan" => new Color(0.3f, 0.95f, 1f),
        "magenta" => new Color(1f, 0.35f, 1f),
        _ => Color.White,
    };
}

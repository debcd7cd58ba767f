using System.Globalization;
using Engine.Rendering;
using Engine.Settings;

namespace Game.Settings;

/// <summary>The frame-rate caps the settings offer: the monitor's own rate (the default), fixed rates, or none.</summary>
public static class FrameCaps
{
    public const string Default = "display";

    public static readonly IReadOnlyList<SettingChoice> Choices =
    [
        new("display", "Monitor"),
        new("30", "30"),
        new("60", "60"),
        new("120", "120"),
        new("144", "144"),
        new("unlimited", "Unlimited"),
    ];

    /// <summary>The cap as the display settings take it.</summary>
    public static int Of(string name) => name switch
    {
        "display" => DisplaySettings.DisplayRate,
        "unlimited" => DisplaySettings.Uncapped,
        _ => int.Parse(name, CultureInfo.InvariantCulture),
    };
}

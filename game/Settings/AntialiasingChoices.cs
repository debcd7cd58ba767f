using Engine.Rendering;
using Engine.Settings;

namespace Game.Settings;

/// <summary>The edge smoothing the settings offer; automatic (the default) lets the window pick by its renderer.</summary>
public static class AntialiasingChoices
{
    public const string Default = "automatic";

    public static readonly IReadOnlyList<SettingChoice> Choices =
    [
        new("automatic", "Automatic"),
        new("off", "Off"),
        new("fxaa", "Smoothed (FXAA)"),
        new("msaa", "4× multisample"),
    ];

    /// <summary>The smoothing as the display settings take it.</summary>
    public static Antialiasing Of(string name) => name switch
    {
        "off" => Antialiasing.Off,
        "fxaa" => Antialiasing.PostProcess,
        "msaa" => Antialiasing.Multisample,
        _ => Antialiasing.Automatic,
    };
}

using System.Globalization;
using Engine.Rendering;
using Engine.Settings;

namespace Game.Settings;

/// <summary>The window sizes the settings offer, each stored as WIDTHxHEIGHT; only those inside the monitor's usable
/// area can be picked.</summary>
public static class WindowSizes
{
    public const string Default = "1280x720";

    /// <summary>Smallest first; the small 16:9 ones are there for small screens and laptops with a task bar.</summary>
    public static readonly IReadOnlyList<SettingChoice> Choices = Make(
        "640x480", "800x600", "960x540", "1024x576", "1024x768", "1152x648", "1280x720", "1366x768", "1600x900", "1920x1080",
        "2560x1440", "3840x2160");

    public static PixelSize Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        string[] parts = name.Split('x');
        return new PixelSize(int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the size fits the usable area the window reports; every size fits before it has reported one.</summary>
    public static bool Fits(DisplaySettings display, string name)
    {
        ArgumentNullException.ThrowIfNull(display);
        return display.UsableArea.IsEmpty || Of(name).FitsIn(display.UsableArea);
    }

    /// <summary>The window's inside as the window reports it, in the choices' words; null headless.</summary>
    public static string? Now(DisplaySettings display)
    {
        ArgumentNullException.ThrowIfNull(display);
        var size = display.WindowSize;
        return size.IsEmpty ? null : string.Create(CultureInfo.InvariantCulture, $"{size.Width} × {size.Height}");
    }

    static SettingChoice[] Make(params string[] names)
    {
        var choices = new SettingChoice[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            choices[i] = new SettingChoice(names[i], names[i].Replace("x", " × ", StringComparison.Ordinal));
        }

        return choices;
    }
}

using System.Globalization;

namespace Engine.Settings;

/// <summary>How the settings panel shows numbers, for settings declared in any layer.</summary>
public static class SettingFormats
{
    public static string Percent(float fraction) => (fraction * 100f).ToString("0", CultureInfo.CurrentCulture) + "%";

    public static string Factor(float value) => value.ToString("0.0", CultureInfo.CurrentCulture);

    public static string Degrees(float value) => value.ToString("0", CultureInfo.CurrentCulture) + "°";
}

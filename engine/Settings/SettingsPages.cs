namespace Engine.Settings;

/// <summary>The settings panel's pages, in the order their tabs show; a setting declared in any layer names its page here.</summary>
public static class SettingsPages
{
    public const string Game = "GAME";
    public const string Display = "DISPLAY";
    public const string Sound = "SOUND";
    public const string Controls = "CONTROLS";

    /// <summary>How the game looks and handles for each player: colours, camera motion, brightness, aim and crouch.</summary>
    public const string Comfort = "COMFORT";
}

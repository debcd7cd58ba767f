namespace Engine.Input;

/// <summary>Named buttons the desktop adds for controls that phones give as on-screen buttons.</summary>
public static class ButtonNames
{
    public const string Forward = "Forward";
    public const string Back = "Back";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Fire = "Fire";
    public const string Aim = "Aim";
    public const string Reload = "Reload";
    public const string NextWeapon = "Next Weapon";
    public const string Sprint = "Sprint";
    public const string Crouch = "Crouch";
    public const string FreePointer = "Free Pointer";

    /// <summary>Use: takes a pickup, and held, works a hold-down control such as the bomb's.</summary>
    public const string Use = "Use";

    /// <summary>Switches the window between fullscreen and windowed.</summary>
    public const string Fullscreen = "Fullscreen";

    /// <summary>The device back key (Escape on the desktop).</summary>
    public const string DeviceBack = "Back Key";
}

namespace Engine.Rendering;

/// <summary>What the player chose for the window; the desktop applies changes, headless they are only kept.</summary>
public sealed class DisplaySettings
{
    public bool Fullscreen { get; set; }

    /// <summary>Wait for the display's refresh between frames.</summary>
    public bool VSync { get; set; } = true;
}

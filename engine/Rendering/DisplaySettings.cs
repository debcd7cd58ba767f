namespace Engine.Rendering;

/// <summary>
/// What the player chose for the window, and what the window reports back about itself and its monitor; the desktop
/// applies changes, headless they are only kept.
/// </summary>
public sealed class DisplaySettings
{
    /// <summary>A frame cap that follows the monitor's refresh rate.</summary>
    public const int DisplayRate = -1;

    /// <summary>No frame cap.</summary>
    public const int Uncapped = 0;

    public bool Fullscreen { get; set; }

    /// <summary>Fullscreen takes the monitor over rather than covering it with a borderless window.</summary>
    public bool ExclusiveFullscreen { get; set; }

    /// <summary>Wait for the display's refresh between frames.</summary>
    public bool VSync { get; set; } = true;

    /// <summary>Frames per second at most: a number, <see cref="DisplayRate"/> or <see cref="Uncapped"/>.</summary>
    public int FrameCap { get; set; } = DisplayRate;

    /// <summary>A factor on the drawn world's colours (the interface keeps its own); 1 leaves them.</summary>
    public float Brightness { get; set; } = 1f;

    /// <summary>The edge smoothing chosen.</summary>
    public Antialiasing Antialiasing { get; set; } = Antialiasing.Automatic;

    /// <summary>The smoothing drawn with, as the window reports it (never automatic); <see cref="Antialiasing.Off"/> headless.</summary>
    public Antialiasing AntialiasingInUse { get; set; } = Antialiasing.Off;

    /// <summary>The windowed size asked for last; empty until one is asked for.</summary>
    public PixelSize RequestedWindowSize { get; private set; }

    /// <summary>Counts the size requests, so the window applies each one once.</summary>
    public int WindowSizeRequests { get; private set; }

    /// <summary>The inside of the window now, as the window reports it; empty headless.</summary>
    public PixelSize WindowSize { get; set; }

    /// <summary>The part of the monitor a window can take, as the window reports it; empty headless.</summary>
    public PixelSize UsableArea { get; set; }

    /// <summary>Asks the window for a new windowed size (it keeps it inside the monitor).</summary>
    public void RequestWindowSize(PixelSize size)
    {
        RequestedWindowSize = size;
        WindowSizeRequests++;
    }
}

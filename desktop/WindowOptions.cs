namespace Desktop;

/// <summary>How the window opens and how long it runs.</summary>
public sealed class WindowOptions
{
    public const string GameTitle = "Torvel Strike";

    public string Title { get; init; } = GameTitle;

    /// <summary>The window's icon (the task bar's and the title bar's); none when null.</summary>
    public Engine.Imaging.PixelImage? Icon { get; init; }

    /// <summary>The window's inside asked for; null opens it at its remembered size, or at a share of the monitor.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>A window size picked for this start (the window-size setting given on the command line): it wins over
    /// the remembered size and, like it, is kept inside the monitor's usable area.</summary>
    public (int Width, int Height)? PickedSize { get; init; }

    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Save the last frame here as a PNG before closing.</summary>
    public string? ScreenshotPath { get; init; }

    public bool VSync { get; init; } = true;

    /// <summary>Frames per second at most, for displays without vsync; null takes the monitor's rate, 0 no limit.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>
    /// The longest frame time handed to the game, seconds; null hands it the time each frame took. A bot plays
    /// through the screen a frame at a time, so on a slow window a cap plays it in slow motion rather than at a
    /// handicap.
    /// </summary>
    public float? MaxFrameTime { get; init; }

    /// <summary>A replay to show: its frames run at their recorded times, at the viewer's speed; null runs the game.</summary>
    public ReplayPace? Replay { get; init; }
}

namespace Desktop;

/// <summary>How the window covers the monitor.</summary>
internal enum FullscreenMode
{
    Windowed,

    /// <summary>A window without a frame the size of the monitor: quick to switch, other windows can go over it.</summary>
    Borderless,

    /// <summary>The monitor given over to the game.</summary>
    Exclusive,
}

using Engine.Rendering;

namespace Desktop;

/// <summary>
/// The part of the monitor the desktop leaves to windows (without task bars and docks) and the size of the frame the
/// window manager puts round the game's window, asked of the windowing system: the window library knows only the
/// monitor's size. Null where the system does not say (no window manager, as under Xvfb, or another system).
/// </summary>
public static class WorkArea
{
    /// <summary>The work area and the frame's extra width and height, or null when the system does not say;
    /// <paramref name="window"/> is the window library's handle (used on Windows, where it is the window's).</summary>
    public static (DesktopArea Area, PixelSize Frame)? Ask(IntPtr window)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                return WindowsWorkArea.Ask(window);
            }

            if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            {
                return X11WorkArea.Ask();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such library here: the monitor's size is all there is to go on.
        }

        return null;
    }
}

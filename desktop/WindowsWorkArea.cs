/*
 * Asks user32 for the work area and the window's outer and client rectangles, and returns the area
 * with the frame's extra size, which WindowFit.UsableArea subtracts.
 */
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Desktop;

/// <summary>The work area Windows keeps free of the task bar, and the frame round the game's window (its outer
/// rectangle less its inside).</summary>
internal static partial class WindowsWorkArea
{
    const uint GetWorkArea = 0x0030;

    /// <summary>
    /// user32 fills this by position, so the four ints must keep this order.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Rect
    {
        public int Left;
        public int Top;
        public int Right;
        public int Bottom;
    }

    public static (DesktopArea Area, PixelSize Frame)? Ask(IntPtr window)
    {
        var area = default(Rect);
        if (!SystemParametersInfoW(GetWorkArea, 0, ref area, 0))
        {
            return null;
        }

        // Stays zero without a handle or when either rectangle query fails; the work area is still
        // returned.
        var frame = default(PixelSize);
        if (window != IntPtr.Zero && GetWindowRect(window, out var outer) && GetClientRect(window, out var inside))
        {
            // The client rectangle has its own origin, so only extents compare: outer 100 to 756
            // and inside 0 to 640 give a frame width of 16.
            frame = new PixelSize(
                Math.Max(0, outer.Right - outer.Left - (inside.Right - inside.Left)),
                Math.Max(0, outer.Bottom - outer.Top - (inside.Bottom - inside.Top)));
        }

        return (new DesktopArea(area.Left, area.Top, area.Right - area.Left, area.Bottom - area.Top), frame);
    }

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfoW(uint action, uint param, ref Rect area, uint winIni);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetWindowRect(IntPtr window, out Rect area);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetClientRect(IntPtr window, out Rect area);
}

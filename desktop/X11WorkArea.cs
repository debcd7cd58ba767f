using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Desktop;

/// <summary>The work area an X11 window manager publishes on the root window (_NET_WORKAREA) and the frame it
/// draws round a window (_NET_FRAME_EXTENTS); XWayland sessions publish them too.</summary>
internal static partial class X11WorkArea
{
    const string Library = "libX11.so.6";
    const nuint AnyPropertyType = 0;

    public static (DesktopArea Area, PixelSize Frame)? Ask(IntPtr window)
    {
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            Span<long> area = stackalloc long[4];
            if (!Read(display, XDefaultRootWindow(display), "_NET_WORKAREA", area))
            {
                return null;
            }

            // Left, right, top and bottom; a window not yet framed has none, as has a session without decorations.
            Span<long> frame = stackalloc long[4];
            var extra = window != IntPtr.Zero && Read(display, (nuint)window, "_NET_FRAME_EXTENTS", frame)
                ? new PixelSize((int)(frame[0] + frame[1]), (int)(frame[2] + frame[3]))
                : default;
            return (new DesktopArea((int)area[0], (int)area[1], (int)area[2], (int)area[3]), extra);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    /// <summary>Reads the first values of a 32-bit cardinal property, which Xlib hands over as C longs.</summary>
    static bool Read(IntPtr display, nuint window, string name, Span<long> values)
    {
        nuint atom = XInternAtom(display, name, 1);
        if (atom == 0)
        {
            return false;
        }

        int status = XGetWindowProperty(display, window, atom, 0, values.Length, 0, AnyPropertyType,
            out _, out int format, out nuint count, out _, out IntPtr data);
        try
        {
            if (status != 0 || data == IntPtr.Zero || format != 32 || count < (nuint)values.Length)
            {
                return false;
            }

            for (int i = 0; i < values.Length; i++)
            {
                values[i] = Marshal.ReadIntPtr(data, i * IntPtr.Size);
            }

            return true;
        }
        finally
        {
            if (data != IntPtr.Zero)
            {
                _ = XFree(data);
            }
        }
    }

    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint requestedType, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [LibraryImport(Library)]
    private static partial int XFree(IntPtr data);
}

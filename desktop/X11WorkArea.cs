using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Desktop;

/// <summary>
/// The work area an X11 window manager publishes on the root window (_NET_WORKAREA) and the frame it draws round the
/// game's window (_NET_FRAME_EXTENTS of the managed window whose _NET_WM_PID is this process); XWayland sessions
/// publish them too. X errors while asking (a window that closed meanwhile) are ignored rather than left to Xlib's
/// default handler, which would end the process.
/// </summary>
internal static unsafe partial class X11WorkArea
{
    const string Library = "libX11.so.6";
    const nuint AnyPropertyType = 0;
    const int MostWindows = 1024;

    public static (DesktopArea Area, PixelSize Frame)? Ask()
    {
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return null;
        }

        var previous = XSetErrorHandler(&IgnoreError);
        try
        {
            nuint root = XDefaultRootWindow(display);
            Span<long> area = stackalloc long[4];
            if (Read(display, root, "_NET_WORKAREA", area) < 4)
            {
                return null;
            }

            return (new DesktopArea((int)area[0], (int)area[1], (int)area[2], (int)area[3]), Frame(display, root));
        }
        finally
        {
            _ = XSetErrorHandler(previous);
            _ = XCloseDisplay(display);
        }
    }

    /// <summary>Left plus right and top plus bottom of the frame round this process's window; none when it has no
    /// frame yet or none can be found.</summary>
    static PixelSize Frame(IntPtr display, nuint root)
    {
        Span<long> windows = stackalloc long[MostWindows];
        int count = Read(display, root, "_NET_CLIENT_LIST", windows);
        Span<long> value = stackalloc long[4];
        for (int i = 0; i < count; i++)
        {
            var window = (nuint)windows[i];
            if (Read(display, window, "_NET_WM_PID", value[..1]) == 1 && value[0] == Environment.ProcessId)
            {
                return Read(display, window, "_NET_FRAME_EXTENTS", value) == 4
                    ? new PixelSize((int)(value[0] + value[1]), (int)(value[2] + value[3]))
                    : default;
            }
        }

        return default;
    }

    /// <summary>Reads up to <paramref name="values"/>' length of a 32-bit property (Xlib hands them over as C longs);
    /// returns how many were read, 0 when the property is missing.</summary>
    static int Read(IntPtr display, nuint window, string name, Span<long> values)
    {
        nuint atom = XInternAtom(display, name, 1);
        if (atom == 0)
        {
            return 0;
        }

        int status = XGetWindowProperty(display, window, atom, 0, values.Length, 0, AnyPropertyType,
            out _, out int format, out nuint items, out _, out IntPtr data);
        try
        {
            if (status != 0 || data == IntPtr.Zero || format != 32)
            {
                return 0;
            }

            int count = (int)Math.Min(items, (nuint)values.Length);
            for (int i = 0; i < count; i++)
            {
                values[i] = Marshal.ReadIntPtr(data, i * IntPtr.Size);
            }

            return count;
        }
        finally
        {
            if (data != IntPtr.Zero)
            {
                _ = XFree(data);
            }
        }
    }

    [UnmanagedCallersOnly]
    static int IgnoreError(IntPtr display, IntPtr error) => 0;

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

    [LibraryImport(Library)]
    private static partial delegate* unmanaged<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);
}

using System.Globalization;
using System.Net.Sockets;

namespace Desktop;

/// <summary>Whether there is a display to open the window on, asked before the native window is touched (without one,
/// opening it ends the process).</summary>
public static class DisplayCheck
{
    const string Advice = "Run with --headless to play without a window, or start the game under xvfb-run.";
    const int FirstX11Port = 6000;
    static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(3);

    /// <summary>Null when a window can be opened; otherwise what is missing and what to do, in words. An X display
    /// named in DISPLAY must answer: a stale name (an old session's, a server that has gone) ends the process too, as
    /// does a Wayland session without XWayland.</summary>
    public static string? Missing(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        environment ??= Environment.GetEnvironmentVariable;
        string? display = environment("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            return Answers(display) ? null : $"the display DISPLAY={display} does not answer (no X server is there). " + Advice;
        }

        // The window library speaks X11 only: a Wayland session without XWayland (no DISPLAY) cannot show it.
        if (environment("WAYLAND_DISPLAY") is { Length: > 0 } wayland)
        {
            return $"the session is Wayland only (WAYLAND_DISPLAY={wayland}, no DISPLAY) and the game's window needs X11: "
                + "enable XWayland in the desktop's settings, or log in to an X11 session. " + Advice;
        }

        return "there is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set). " + Advice;
    }

    /// <summary>Whether an X server takes a connection at <paramref name="display"/> ([host]:number[.screen]); a name
    /// of another form is left for the window library to judge.</summary>
    static bool Answers(string display)
    {
        int colon = display.LastIndexOf(':');
        string number = colon < 0 ? string.Empty : display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
        {
            return true;
        }

        string host = display[..colon];
        if (host.Length == 0 || host == "unix")
        {
            // The server listens on its socket file, or on the abstract socket of the same name.
            string path = $"/tmp/.X11-unix/X{n}";
            return Connects(path) || Connects("\0" + path);
        }

        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, FirstX11Port + n).Wait(ConnectLimit) && client.Connected;
        }
        catch (Exception e) when (e is AggregateException or SocketException or ArgumentException)
        {
            return false;
        }
    }

    static bool Connects(string socketName)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketName));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}

using Engine.Hosting;

namespace Desktop;

/// <summary>
/// Where the desktop's input, user interface and sound plug into an open window: one line each.
/// The app calls it once, after the window opened and before the first frame.
/// </summary>
public static class DesktopServices
{
    /// <summary>Starts on workers what needs no window, so it is ready by the first frame: the interface's fonts.
    /// Call it just before opening the window, which takes a while.</summary>
    public static void Prepare() => Ui.FontSet.Prepare();

    public static void Attach(WindowHost window, EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(host);

        // Input, polled at the start of every frame.
        host.InputSource = new Input.RaylibInputSource();
        // User interface, drawn after every camera; its fonts are let go before the window closes.
        Ui.UiRenderer.Attach(window, host);
        // Sound, closed before the window; silent when there is no sound device.
        window.Own(new Audio.RaylibAudioOutput(host));
    }
}

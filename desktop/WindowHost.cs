using System.Diagnostics;
using System.Numerics;
using Desktop.Rendering;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The native window: opens it at a size that fits the monitor (remembering its place and size between runs), runs
/// the engine's frames with the measured frame time, applies the display settings as they change (fullscreen, also
/// by its button, F11 unless rebound, vsync, frame cap, window size), quits when the window closes, and can save the last frame as a PNG.
/// </summary>
public sealed class WindowHost : IDisposable
{
    const int UsableAreaCheckFrames = 600;

    readonly EngineHost host;
    readonly WindowOptions options;
    readonly List<IDrawLayer> drawLayers = new();
    readonly List<IDisposable> services = new();
    readonly FramePresenter presenter;
    readonly DisplaySettings display;
    bool open;
    FullscreenMode fullscreenApplied;
    bool vsyncApplied;
    int frameCapApplied;
    int sizeRequestsApplied;
    WindowPlacement? windowed;
    float replayBudget;
    readonly ReplayMark? replayMark;

    // There is one native window a process, so what was opened ahead of its host is the process's.
    static bool openedAhead;
    static bool openedWithVSync;

    public WindowHost(EngineHost host, WindowOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
        this.options = options ?? new WindowOptions();
        presenter = new FramePresenter(drawLayers);
        display = RenderWorld.Of(host).Display;
        sizeRequestsApplied = display.WindowSizeRequests;
        if (this.options.Replay is { } pace)
        {
            replayMark = new ReplayMark(pace);
            drawLayers.Add(replayMark);
        }
    }

    /// <summary>Drawn in order after all cameras, every frame: the user interface goes here.</summary>
    public IList<IDrawLayer> DrawLayers => drawLayers;

    /// <summary>Fullscreen on the current monitor (borderless unless the settings ask for exclusive); also what the settings panel sets.</summary>
    public bool Fullscreen
    {
        get => display.Fullscreen;
        set => display.Fullscreen = value;
    }

    public int FramesRun { get; private set; }

    /// <summary>True once the player closed the window (its close button, or the system's close key).</summary>
    public bool Closed { get; private set; }

    /// <summary>Raised once the first frame is on screen: the place to start work that would slow the window's opening.</summary>
    public event Action? FirstFrameShown;

    public bool ScreenshotSaved { get; private set; }

    /// <summary>Closed (in reverse order) just before the window: the sound device, for one.</summary>
    public void Own(IDisposable service)
    {
        ArgumentNullException.ThrowIfNull(service);
        services.Add(service);
    }

    /// <summary>Opens the window at its remembered place and size (or the size asked for, or a share of the
    /// monitor), kept inside the monitor; false when there is no display to open it on.</summary>
    public bool Open()
    {
        if (!openedAhead)
        {
            OpenHidden(options.Title, options.VSync && display.VSync);
        }

        openedAhead = false;
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened: no display? Run with --headless, or under xvfb-run.");
            return false;
        }

        open = true;
        if (options.Icon is { } icon)
        {
            SetIcon(icon);
        }

        vsyncApplied = openedWithVSync;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowFit.Smallest.Width, WindowFit.Smallest.Height);
        PlaceAtStart();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var monitor = Monitor();
        Log.Info($"Window: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} on a {monitor.Width}x{monitor.Height} monitor "
            + $"({display.UsableArea.Width}x{display.UsableArea.Height} free for windows); renderer: {Rendering.GlEntryPoints.RendererName()}");
        ApplyFrameCap();
        host.Presenter = presenter;
        return true;
    }

    /// <summary>
    /// Opens the native window, hidden, before there is a host to show it: the window system and the graphics driver
    /// take about a third of the start, and the game can get ready on a worker meanwhile. The next
    /// <see cref="Open"/> takes it over (and tells when it could not be opened).
    /// </summary>
    public static void OpenAhead(string title, bool vsync)
    {
        OpenHidden(title, vsync);
        openedAhead = true;
    }

    /// <summary>Closes a window opened ahead that no host took over (the run stopped before its window).</summary>
    public static void CloseUnused()
    {
        if (openedAhead && Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }

        openedAhead = false;
    }

    static void OpenHidden(string title, bool vsync)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        openedWithVSync = vsync;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(WindowFit.Smallest.Width, WindowFit.Smallest.Height, title);
    }

    /// <summary>Saves the picture of the frame drawn next as a PNG at <paramref name="path"/>.</summary>
    public void CaptureNextFrame(string path) => presenter.CapturePath = path;

    /// <summary>Runs frames until the game quits, the window closes or the frame limit is reached.</summary>
    public void Run()
    {
        if (!open)
        {
            throw new InvalidOperationException("Open the window first.");
        }

        long last = Stopwatch.GetTimestamp();
        float frameTime = 1f / 60f;
        while (!host.QuitRequested && (options.MaxFrames is not { } max || FramesRun < max))
        {
            if (Raylib.WindowShouldClose())
            {
                Closed = true;
                host.Quit();
                break;
            }

            ApplyDisplay();
            host.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (options.Replay is { } pace)
            {
                ReplayFrames(pace, frameTime);
            }
            else
            {
                host.Frame(frameTime);
            }

            // A replay's recorded F11 was the player's, not the viewer's.
            if (options.Replay is null && host.Input.WasButtonPressed(ButtonNames.Fullscreen))
            {
                Fullscreen = !Fullscreen;
            }

            FramesRun++;
            if (FramesRun == 1)
            {
                FirstFrameShown?.Invoke();
            }

            long now = Stopwatch.GetTimestamp();
            frameTime = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            if (options.MaxFrameTime is { } cap)
            {
                frameTime = MathF.Min(frameTime, cap);
            }
            last = now;
        }

        if (options.ScreenshotPath is { } path)
        {
            presenter.CapturePath = path;
            Present();
            ScreenshotSaved = presenter.CaptureSaved;
            if (ScreenshotSaved)
            {
                Log.Info($"Screenshot saved: {path}");
            }
            else
            {
                Log.Error($"The screenshot could not be saved to {path}.");
            }
        }
    }

    /// <summary>Runs the recorded frames due in this window frame, drawing only the last; with none due, draws the last again.</summary>
    void ReplayFrames(ReplayPace pace, float windowFrameTime)
    {
        for (int i = 0; i < ReplayPace.Speeds.Length; i++)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.One + i))
            {
                pace.Speed = ReplayPace.Speeds[i];
            }
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Space))
        {
            pace.Paused = !pace.Paused;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.End))
        {
            pace.SkipToEnd = true;
        }

        if (!pace.Paused && !pace.Done())
        {
            replayBudget += windowFrameTime * pace.Speed;
        }

        host.Presenter = null;
        int ran = 0;
        while (!pace.Done() && (pace.SkipToEnd || replayBudget >= pace.NextFrameTime()) && ran < 100_000)
        {
            replayBudget -= pace.NextFrameTime();
            host.Frame(pace.NextFrameTime());
            ran++;
        }

        replayBudget = MathF.Max(replayBudget, 0f);
        host.Presenter = presenter;
        Present();
        if ((pace.ExitAtEnd && pace.Done()) || (pace.Done() && Raylib.IsKeyPressed(KeyboardKey.Escape)))
        {
            host.Quit();
        }
    }

    /// <summary>
    /// Draws the frame. A replay's recorded frames ran at the recording's screen size (its taps hit what was laid out
    /// there): its picture is laid out for this window under the REPLAY band, shown as only a picture once it has
    /// ended, and the recorded size and strips are put back for the frames to come.
    /// </summary>
    void Present()
    {
        if (replayMark is null || options.Replay is not { } pace)
        {
            presenter.Present(host);
            return;
        }

        var ui = Engine.Ui.UiSystem.For(host);
        var played = host.Input.ScreenSize;
        float strip = ui.ReservedTop;
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        host.Input.ScreenSize = new Vector2(width, height);
        ui.ReservedTop = strip + replayMark.Height(width, height);
        ui.Inert = pace.Done();
        try
        {
            presenter.Present(host);
        }
        finally
        {
            host.Input.ScreenSize = played;
            ui.ReservedTop = strip;
        }
    }

    public void Dispose()
    {
        for (int i = services.Count - 1; i >= 0; i--)
        {
            try
            {
                services[i].Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Closing a desktop service");
            }
        }

        services.Clear();
        if (ReferenceEquals(host.Presenter, presenter))
        {
            host.Presenter = null;
        }

        if (open)
        {
            windowed?.Store(host.Prefs);
            presenter.Dispose();
            Raylib.CloseWindow();
            open = false;
        }
    }

    /// <summary>Applies what changed in the display settings since the last frame, and notes the windowed place.</summary>
    void ApplyDisplay()
    {
        var fullscreen = !display.Fullscreen ? FullscreenMode.Windowed
            : display.ExclusiveFullscreen ? FullscreenMode.Exclusive : FullscreenMode.Borderless;
        if (fullscreen != fullscreenApplied)
        {
            SwitchFullscreen(fullscreen);
        }

        bool vsync = options.VSync && display.VSync;
        if (vsync != vsyncApplied)
        {
            vsyncApplied = vsync;
            if (vsync)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }

        if (display.FrameCap != frameCapApplied)
        {
            ApplyFrameCap();
        }

        if (display.WindowSizeRequests != sizeRequestsApplied && fullscreenApplied == FullscreenMode.Windowed)
        {
            sizeRequestsApplied = display.WindowSizeRequests;
            var usable = MeasureUsableArea();
            var size = WindowFit.Clamp(display.RequestedWindowSize, usable);
            Raylib.SetWindowSize(size.Width, size.Height);
            var (x, y) = WindowFit.Position(CurrentPosition(), size, Monitor(), usable);
            Raylib.SetWindowPosition(x, y);
        }

        // Again once the window manager has framed the window, and now and then (a task bar moved, another monitor).
        if (fullscreenApplied == FullscreenMode.Windowed && FramesRun % UsableAreaCheckFrames == 2)
        {
            MeasureUsableArea();
        }

        var inside = new PixelSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        display.WindowSize = inside;
        if (fullscreenApplied == FullscreenMode.Windowed)
        {
            var (x, y) = CurrentPosition();
            windowed = new WindowPlacement(x, y, inside);
        }
    }

    /// <summary>Leaves the fullscreen mode in use, then takes the one asked for; back in a window, the window gets its
    /// windowed size and place again.</summary>
    void SwitchFullscreen(FullscreenMode mode)
    {
        switch (fullscreenApplied)
        {
            case FullscreenMode.Borderless:
                Raylib.ToggleBorderlessWindowed();
                break;
            case FullscreenMode.Exclusive:
                Raylib.ToggleFullscreen();
                if (windowed is { } w)
                {
                    Raylib.SetWindowSize(w.Size.Width, w.Size.Height);
                    Raylib.SetWindowPosition(w.X, w.Y);
                }

                break;
        }

        switch (mode)
        {
            case FullscreenMode.Borderless:
                Raylib.ToggleBorderlessWindowed();
                break;
            case FullscreenMode.Exclusive:
                // The monitor keeps its own resolution: the window takes the monitor's size before it takes the monitor.
                var monitor = Monitor();
                Raylib.SetWindowSize(monitor.Width, monitor.Height);
                Raylib.ToggleFullscreen();
                break;
        }

        fullscreenApplied = mode;
    }

    /// <summary>Size and place at the start: asked for, else picked, else remembered, else a share of the monitor; inside it.</summary>
    void PlaceAtStart()
    {
        var monitor = Monitor();
        var usable = MeasureUsableArea();
        var remembered = WindowPlacement.Read(host.Prefs);
        PixelSize size;
        (int, int)? at = null;
        if (options.Size is { } asked)
        {
            // An explicit size (screenshots, tests) may use the whole monitor.
            size = new PixelSize(Math.Min(asked.Width, monitor.Width), Math.Min(asked.Height, monitor.Height));
            if (size != new PixelSize(asked.Width, asked.Height))
            {
                Log.Warning($"The window asked for ({asked.Width}x{asked.Height}) is larger than this screen ({monitor.Width}x{monitor.Height}); "
                    + $"it opens at {size.Width}x{size.Height}. Sizes {WindowFit.Fits(new PixelSize(monitor.Width, monitor.Height))} fit here.");
            }
        }
        else if (options.PickedSize is { } picked)
        {
            size = WindowFit.Clamp(new PixelSize(picked.Width, picked.Height), usable);
            at = remembered is { } r ? (r.X, r.Y) : null;
        }
        else if (remembered is { } r)
        {
            size = WindowFit.Clamp(r.Size, usable);
            at = (r.X, r.Y);
        }
        else
        {
            size = WindowFit.FirstSize(usable);
        }

        Raylib.SetWindowSize(size.Width, size.Height);
        var (x, y) = WindowFit.Position(at, size, monitor, usable);
        Raylib.SetWindowPosition(x, y);
        windowed = new WindowPlacement(x, y, size);
    }

    /// <summary>Asks the desktop for the room it leaves to windows on the current monitor and tells the settings.</summary>
    PixelSize MeasureUsableArea()
    {
        var usable = WindowFit.UsableArea(Monitor(), WorkArea.Ask(WindowHandle()));
        display.UsableArea = usable;
        return usable;
    }

    static unsafe void SetIcon(Engine.Imaging.PixelImage icon)
    {
        var image = Raylib.GenImageColor(icon.Width, icon.Height, Raylib_cs.Color.Blank);
        try
        {
            icon.Pixels.AsSpan().CopyTo(new Span<byte>(image.Data, icon.Pixels.Length));
            Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static unsafe IntPtr WindowHandle() => (IntPtr)Raylib.GetWindowHandle();

    void ApplyFrameCap()
    {
        frameCapApplied = display.FrameCap;
        int cap = options.FrameLimit ?? display.FrameCap;
        if (cap == DisplaySettings.DisplayRate)
        {
            int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            cap = rate > 0 ? rate : 60;
        }

        Raylib.SetTargetFPS(Math.Max(cap, 0));
    }

    static DesktopArea Monitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(monitor);
        return new DesktopArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    static (int X, int Y) CurrentPosition()
    {
        var at = Raylib.GetWindowPosition();
        return ((int)at.X, (int)at.Y);
    }
}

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
/// The native window: opens it, runs the engine's frames at the display's rate with the measured frame time,
/// toggles fullscreen (the "Fullscreen" button, F11 unless rebound, or <see cref="Fullscreen"/>), quits when the window closes, and can save the last
/// frame as a PNG.
/// </summary>
public sealed class WindowHost : IDisposable
{
    readonly EngineHost host;
    readonly WindowOptions options;
    readonly List<IDrawLayer> drawLayers = new();
    readonly List<IDisposable> services = new();
    readonly FramePresenter presenter;
    readonly DisplaySettings display;
    bool open;
    bool fullscreenApplied;

    public WindowHost(EngineHost host, WindowOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
        this.options = options ?? new WindowOptions();
        presenter = new FramePresenter(drawLayers);
        display = RenderWorld.Of(host).Display;
        display.VSync = this.options.VSync;
    }

    /// <summary>Drawn in order after all cameras, every frame: the user interface goes here.</summary>
    public IList<IDrawLayer> DrawLayers => drawLayers;

    /// <summary>Borderless fullscreen on the current monitor; also what the settings panel sets.</summary>
    public bool Fullscreen
    {
        get => display.Fullscreen;
        set => display.Fullscreen = value;
    }

    public int FramesRun { get; private set; }

    public bool ScreenshotSaved { get; private set; }

    /// <summary>Closed (in reverse order) just before the window: the sound device, for one.</summary>
    public void Own(IDisposable service)
    {
        ArgumentNullException.ThrowIfNull(service);
        services.Add(service);
    }

    /// <summary>Opens the window; false when there is no display to open it on.</summary>
    public bool Open()
    {
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        if (options.Antialiasing)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened: no display? Run with --headless, or under xvfb-run.");
            return false;
        }

        open = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        int limit = options.FrameLimit ?? Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(limit > 0 ? limit : options.FrameLimit is null ? 60 : 0);
        host.Presenter = presenter;
        return true;
    }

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
                host.Quit();
                break;
            }

            ApplyDisplay();
            host.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            host.Frame(frameTime);
            if (host.Input.WasButtonPressed(ButtonNames.Fullscreen))
            {
                Fullscreen = !Fullscreen;
            }

            FramesRun++;
            long now = Stopwatch.GetTimestamp();
            frameTime = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
        }

        if (options.ScreenshotPath is { } path)
        {
            presenter.CapturePath = path;
            presenter.Present(host);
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
            presenter.Dispose();
            Raylib.CloseWindow();
            open = false;
        }
    }

    void ApplyDisplay()
    {
        if (display.Fullscreen != fullscreenApplied)
        {
            fullscreenApplied = display.Fullscreen;
            Raylib.ToggleBorderlessWindowed();
        }
    }
}

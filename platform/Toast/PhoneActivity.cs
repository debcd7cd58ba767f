using System.Collections.Concurrent;
using Engine.Hosting;

namespace Platform.Toast;

/// <summary>
/// The stand-in for the phone's current activity: the window is the phone and the engine's main thread is its
/// user-interface thread. A step asked for on that thread runs at once; one asked for from another thread waits
/// for the start of the next frame. Toasts queue here and show one at a time, in real time, at the window's bottom.
/// </summary>
public sealed class PhoneActivity : IEngineSystem
{
    readonly int uiThread = Environment.CurrentManagedThreadId;
    readonly ConcurrentQueue<Action> pendingSteps = new();
    readonly Queue<Toast> toasts = new();
    readonly EngineHost host;
    ToastView? view;
    float shownFor;

    PhoneActivity(EngineHost host)
    {
        this.host = host;
    }

    public SystemPhases Phases => SystemPhases.BeforeUpdate | SystemPhases.AfterLateUpdate;

    /// <summary>Steps posted from other threads run after the interface has routed the pointer, as the phone runs them.</summary>
    public int Order => SystemOrder.Ui + 10;

    /// <summary>The toast on screen now, or null.</summary>
    public Toast? Showing { get; private set; }

    /// <summary>The activity of the running host, made on first use (on the main thread).</summary>
    public static PhoneActivity Current => Of(Runtime.Host);

    public static PhoneActivity Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetOrAddSystem(h => new PhoneActivity(h));
    }

    /// <summary>Runs a step on the user-interface thread: now when called there, else at the next frame's start.</summary>
    public void RunOnUiThread(Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (Environment.CurrentManagedThreadId == uiThread)
        {
            step();
            return;
        }

        pendingSteps.Enqueue(step);
    }

    internal void Enqueue(Toast toast)
    {
        toasts.Enqueue(toast);
        if (Showing is null)
        {
            ShowNext();
        }
    }

    void IEngineSystem.BeforeUpdate()
    {
        while (pendingSteps.TryDequeue(out var step))
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                Engine.Diagnostics.Log.Exception(e, "Step on the user-interface thread");
            }
        }
    }

    void IEngineSystem.AfterLateUpdate()
    {
        if (Showing is null)
        {
            return;
        }

        // Toasts keep the phone's time, not the game's: they run out while the game is frozen too.
        shownFor += host.Clock.UnscaledDeltaTime;
        if (shownFor >= Showing.Seconds)
        {
            ShowNext();
            return;
        }

        ViewFor().Show(Showing.Text, shownFor, Showing.Seconds);
    }

    void ShowNext()
    {
        Showing = toasts.Count > 0 ? toasts.Dequeue() : null;
        shownFor = 0f;
        if (Showing is null)
        {
            view?.Hide();
            return;
        }

        ViewFor().Show(Showing.Text, 0f, Showing.Seconds);
    }

    ToastView ViewFor()
    {
        if (view is null || view.IsGone)
        {
            view = ToastView.Create();
        }

        return view;
    }
}

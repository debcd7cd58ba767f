using System.Runtime.ExceptionServices;

namespace App.Startup;

/// <summary>
/// The process's first thread, kept for the window (the window system wants the thread that opened it): it opens the
/// window while a worker makes the run ready (store, log, host, scenes), then runs the window's part of the run when
/// the worker hands it over. The worker waits meanwhile and finishes the run after it, so the two never run at once.
/// </summary>
internal sealed class WindowThread : IDisposable
{
    readonly ManualResetEventSlim handed = new();
    Action? work;

    /// <summary>
    /// Runs the preparing worker on its own thread and serves it from this one: <paramref name="whileWaiting"/> runs
    /// here as soon as the worker has started, then whatever the worker hands over. Returns the worker's result, or
    /// throws what it threw.
    /// </summary>
    public T Serve<T>(Func<WindowThread, T> worker, Action whileWaiting)
    {
        ArgumentNullException.ThrowIfNull(worker);
        ArgumentNullException.ThrowIfNull(whileWaiting);
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        using var finished = new ManualResetEventSlim();
        var thread = new Thread(() =>
        {
            try
            {
                result = worker(this);
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                finished.Set();
            }
        })
        { Name = "Start-up", IsBackground = true };
        thread.Start();
        whileWaiting();
        var wakers = new[] { handed.WaitHandle, finished.WaitHandle };
        while (WaitHandle.WaitAny(wakers) == 0)
        {
            handed.Reset();
            var next = work!;
            work = null;
            next();
        }

        thread.Join();
        failure?.Throw();
        return result;
    }

    /// <summary>Called on the worker: runs <paramref name="part"/> on the window's thread, with the worker's current
    /// host and log, and waits for it.</summary>
    public T Run<T>(Func<T> part)
    {
        ArgumentNullException.ThrowIfNull(part);
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        var context = ExecutionContext.Capture()!;
        using var done = new ManualResetEventSlim();
        work = () =>
        {
            try
            {
                ExecutionContext.Run(context, _ => result = part(), null);
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        };
        handed.Set();
        done.Wait();
        failure?.Throw();
        return result;
    }

    public void Dispose() => handed.Dispose();
}

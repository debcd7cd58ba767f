/*
 * Checks how WindowThread divides work: Serve keeps its caller as the serving thread and runs the
 * given function on another, which hands parts back through Run. The tests follow thread ids, an
 * AsyncLocal value, results and an exception across that boundary.
 */
using App.Startup;

namespace App.Tests.Startup;

public sealed class WindowThreadTests
{
    /// <summary>
    /// An AsyncLocal value travels with the execution context, so the handed part sees the worker's
    /// value only if that context is carried over to the serving thread.
    /// </summary>
    static readonly AsyncLocal<string?> Current = new();

    [Fact]
    public void The_handed_part_runs_on_the_serving_thread_with_what_the_worker_made_current()
    {
        using var windowThread = new WindowThread();
        int serving = Environment.CurrentManagedThreadId;
        int openedOn = 0, workedOn = 0, partOn = 0;
        string? seenInPart = null;

        int result = windowThread.Serve(w =>
        {
            workedOn = Environment.CurrentManagedThreadId;
            Current.Value = "the worker's host";
            int fromPart = w.Run(() =>
            {
                partOn = Environment.CurrentManagedThreadId;
                seenInPart = Current.Value;
                return 40;
            });
            return fromPart + 2;
        }, () => openedOn = Environment.CurrentManagedThreadId);

        // The part returns 40 through Run, the worker adds 2 and Serve returns 42, so both ways
        // back are covered.
        Assert.Equal(42, result);
        Assert.Equal(serving, openedOn);
        Assert.Equal(serving, partOn);
        Assert.NotEqual(serving, workedOn);
        Assert.Equal("the worker's host", seenInPart);
        // The part ran on this thread with the worker's value, which must not remain here
        // afterwards.
        Assert.Null(Current.Value);
    }

    [Fact]
    public void A_failure_in_the_handed_part_reaches_the_worker_and_then_the_caller()
    {
        using var windowThread = new WindowThread();
        bool workerSawIt = false;

        var thrown = Assert.Throws<InvalidOperationException>(() => windowThread.Serve<int>(w =>
        {
            try
            {
                return w.Run<int>(() => throw new InvalidOperationException("the window failed"));
            }
            catch (InvalidOperationException)
            {
                workerSawIt = true;
                // Throwing again lets the same exception go on to Serve, whose caller must receive
                // it too.
                throw;
            }
        }, () => { }));

        Assert.True(workerSawIt);
        Assert.Equal("the window failed", thrown.Message);
    }
}

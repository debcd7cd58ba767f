using System.Diagnostics;
using Engine.Hosting;

namespace Bench;

/// <summary>Draws through the window's presenter and keeps how long the last frame's drawing took, so a bench can
/// tell a frame's drawing from its logic.</summary>
internal sealed class TimedPresenter(IFramePresenter inner) : IFramePresenter
{
    public double LastMilliseconds { get; private set; }

    public void Present(EngineHost host)
    {
        long start = Stopwatch.GetTimestamp();
        inner.Present(host);
        LastMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}

using System.Numerics;
using Engine.Input;

namespace Desktop.Input;

/// <summary>
/// The window's share of the frame's touches: each poll it moves the touches the window reports, lifts the ones it
/// reported before and no longer does, and leaves alone touches put down by others (a bot's finger held on a button
/// stays down across frames, as it does headless).
/// </summary>
public sealed class WindowTouches
{
    readonly int[] reported = new int[TouchPoints.Capacity];
    readonly int[] now = new int[TouchPoints.Capacity];
    int reportedCount;
    int nowCount;

    /// <summary>Starts a poll: nothing reported yet this frame.</summary>
    public void Begin() => nowCount = 0;

    /// <summary>A touch the window reports down this frame.</summary>
    public void Report(TouchPoints touches, int id, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(touches);
        touches.Set(id, position);
        if (nowCount < now.Length)
        {
            now[nowCount++] = id;
        }
    }

    /// <summary>Ends a poll: lifts the window's touches of the last poll that were not reported in this one.</summary>
    public void End(TouchPoints touches)
    {
        ArgumentNullException.ThrowIfNull(touches);
        for (int i = 0; i < reportedCount; i++)
        {
            if (Array.IndexOf(now, reported[i], 0, nowCount) < 0)
            {
                touches.Remove(reported[i]);
            }
        }

        Array.Copy(now, reported, nowCount);
        reportedCount = nowCount;
    }

    /// <summary>Lifts every touch the window reported (focus lost).</summary>
    public void LiftAll(TouchPoints touches)
    {
        Begin();
        End(touches);
    }
}

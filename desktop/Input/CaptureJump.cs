using System.Numerics;

namespace Desktop.Input;

/// <summary>
/// Locking the cursor warps it to the window's centre, and on some systems the next mouse delta is that warp rather
/// than the player's hand. Only a delta that matches the warp, arriving within a few polls of the capture, is dropped:
/// where the warp reports nothing, the first real movement goes through.
/// </summary>
public sealed class CaptureJump
{
    /// <summary>Polls after the capture in which the warp may still show up.</summary>
    const int WatchPolls = 3;

    /// <summary>A warp shorter than this is not worth dropping a delta for.</summary>
    const float SmallestJump = 4f;

    Vector2 jump;
    int pollsLeft;

    /// <summary>The cursor was locked: it warps from where it was to the centre.</summary>
    public void Captured(Vector2 from, Vector2 centre)
    {
        jump = centre - from;
        pollsLeft = jump.Length() >= SmallestJump ? WatchPolls : 0;
    }

    /// <summary>The movement to use from a captured poll's delta.</summary>
    public Vector2 Filter(Vector2 delta)
    {
        if (pollsLeft == 0)
        {
            return delta;
        }

        pollsLeft--;
        if (delta == Vector2.Zero)
        {
            return delta;
        }

        pollsLeft = 0;
        return IsWarp(delta) ? Vector2.Zero : delta;
    }

    bool IsWarp(Vector2 delta)
    {
        float tolerance = MathF.Max(SmallestJump, jump.Length() * 0.1f);
        return Vector2.Distance(delta, jump) <= tolerance || Vector2.Distance(delta, -jump) <= tolerance;
    }
}

/*
 * Drives iterators as routines spread over frames. Start runs the first step at once, and RunDue
 * then steps each listed routine whose wait is over, at most once per frame. Step advances the
 * iterator and records what it yielded in Waiting and ResumeAt, which Ready tests in later frames.
 * Ending a routine only sets IsDone; the entry is removed at the end of RunDue.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Timing;

/// <summary>
/// Steps routines. A routine yields null (next frame), <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>,
/// <see cref="WaitUntil"/>, another <see cref="Routine"/> or a nested iterator to wait for.
/// Any wait resumes in a later frame, never the one it was yielded in.
/// </summary>
public sealed class RoutineRunner
{
    readonly GameClock clock;
    readonly List<Routine> routines = new();

    internal RoutineRunner(GameClock clock)
    {
        this.clock = clock;
    }

    public int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var r in routines)
            {
                n += r.IsDone ? 0 : 1;
            }

            return n;
        }
    }

    internal Routine Start(Behaviour owner, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(owner, steps);
        // The caller still gets a routine, already done, so code that waits on it is not held up.
        if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
        {
            Log.Warning($"{owner}: a routine cannot start while its object is inactive.");
            routine.IsDone = true;
            return routine;
        }

        // Listed before its first step, so a nested routine started in that step comes after it in
        // the list.
        routines.Add(routine);
        Step(routine);
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        // Only marks them, since a routine's own step may call this while RunDue is walking the
        // list.
        foreach (var r in routines)
        {
            if (ReferenceEquals(r.Owner, owner))
            {
                r.IsDone = true;
            }
        }
    }

    internal void RunDue()
    {
        long frame = clock.FrameCount;
        // Steps may add routines, which would break a foreach; the fixed count leaves those new
        // entries for the next frame.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            // Keeps a wait from ending in the frame it began: WaitSeconds of 0 yielded in frame 5
            // resumes in frame 6.
            if (r.IsDone || r.LastStepFrame >= frame)
            {
                continue;
            }

            // An inactive object ends its routines for good; they do not pick up again when it is
            // reactivated.
            if (r.Owner.IsDestroyed || !r.Owner.Owner.ActiveInHierarchy)
            {
                r.IsDone = true;
                continue;
            }

            if (Ready(r))
            {
                Step(r);
            }
        }

        routines.RemoveAll(static r => r.IsDone);
    }

    bool Ready(Routine r)
    {
        switch (r.Waiting)
        {
            case null:
                return true;
            case WaitSeconds:
                // Game time stands still at a time scale of 0, so this wait holds, while the
                // real-time wait below goes on.
                return clock.PreciseTime >= r.ResumeAt;
            case WaitRealSeconds:
                return clock.PreciseRealTime >= r.ResumeAt;
            case WaitUntil until:
                try
                {
                    return until.Condition();
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{r.Owner} (routine condition)");
                    r.IsDone = true;
                    return false;
                }

            case Routine other:
                // Also true when the other routine was stopped or threw, so the waiting one
                // continues in those cases too.
                return other.IsDone;
            default:
                // Any other yielded object acts like null and waits for the next frame.
                return true;
        }
    }

    void Step(Routine r)
    {
        r.LastStepFrame = clock.FrameCount;
        try
        {
            if (!r.Steps.MoveNext())
            {
                r.IsDone = true;
                return;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{r.Owner} (routine)");
            r.IsDone = true;
            return;
        }

        r.Waiting = r.Steps.Current;
        switch (r.Waiting)
        {
            case WaitSeconds wait:
                r.ResumeAt = clock.PreciseTime + wait.Seconds;
                break;
            case WaitRealSeconds wait:
                r.ResumeAt = clock.PreciseRealTime + wait.Seconds;
                break;
            case IEnumerator nested:
                // The iterator becomes a routine of its own, and the outer one waits on it. Being
                // later in the list, a nested routine that RunDue finishes in frame 7 lets the
                // outer one resume in frame 8.
                r.Waiting = Start(r.Owner, nested);
                break;
        }
    }
}

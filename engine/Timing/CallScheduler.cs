/*
 * Keeps a list of timed calls and runs those whose due time the game clock has reached. Schedule
 * resolves the method name to a delegate and adds an entry; RunDue collects the due entries, sorts
 * them and runs them in repeated passes. Cancelling only sets a flag, so it can happen from inside
 * a running call; flagged entries leave the list at the end of RunDue.
 */
using System.Reflection;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Timing;

/// <summary>
/// Calls behaviours' parameterless methods by name after delays of game time, once or repeatedly.
/// Calls due in one frame run in due-time order, then scheduling order.
/// </summary>
public sealed class CallScheduler
{
    /// <summary>
    /// Bounds the work of one frame; calls still due after the last pass stay listed for the next
    /// RunDue.
    /// </summary>
    const int MaxPasses = 16;
    static readonly Dictionary<(Type, string), MethodInfo?> Methods = new();
    /// <summary>
    /// List.Sort is not stable, so equal due times need Order to keep their sequence.
    /// </summary>
    static readonly Comparison<ScheduledCall> ByDue = (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order);

    readonly GameClock clock;
    readonly List<ScheduledCall> calls = new();
    readonly List<ScheduledCall> due = new();
    long nextOrder;

    internal CallScheduler(GameClock clock)
    {
        this.clock = clock;
    }

    public int PendingCount
    {
        get
        {
            int n = 0;
            foreach (var c in calls)
            {
                n += c.Cancelled ? 0 : 1;
            }

            return n;
        }
    }

    internal void Schedule(Behaviour target, string method, float delay, float interval)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed)
        {
            return;
        }

        // A null name becomes an empty one, which matches no method and ends in the error below;
        // past that check the name is not null.
        var info = Resolve(target.GetType(), method ?? string.Empty);
        if (info is null)
        {
            Log.Error($"{target}: no parameterless method named \"{method}\" to call; the call is not scheduled.");
            return;
        }

        var action = info.CreateDelegate<Action>(target);
        // A negative or non-finite delay counts as 0, which makes the call due at the current game
        // time.
        double when = clock.PreciseTime + (float.IsFinite(delay) ? MathF.Max(delay, 0f) : 0f);
        calls.Add(new ScheduledCall(target, method!, action, when, interval, nextOrder++));
    }

    internal void Cancel(Behaviour target, string? method)
    {
        foreach (var c in calls)
        {
            if (ReferenceEquals(c.Target, target) && (method is null || string.Equals(c.Name, method, StringComparison.Ordinal)))
            {
                c.Cancelled = true;
            }
        }
    }

    internal bool IsScheduled(Behaviour target, string method)
    {
        foreach (var c in calls)
        {
            if (!c.Cancelled && ReferenceEquals(c.Target, target) && string.Equals(c.Name, method, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    internal void RunDue()
    {
        double now = clock.PreciseTime;
        long frame = clock.FrameCount;
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            // Due calls are copied to a second list first, because an action may call Schedule and
            // change this one while it runs.
            foreach (var c in calls)
            {
                if (!c.Cancelled && c.Due <= now && c.NotBeforeFrame <= frame)
                {
                    due.Add(c);
                }
            }

            if (due.Count == 0)
            {
                break;
            }

            due.Sort(ByDue);
            foreach (var c in due)
            {
                Run(c, frame);
            }

            due.Clear();
        }

        calls.RemoveAll(static c => c.Cancelled);
    }

    void Run(ScheduledCall c, long frame)
    {
        // An action that ran earlier in the same pass may have cancelled this call.
        if (c.Cancelled)
        {
            return;
        }

        if (c.Target.IsDestroyed)
        {
            c.Cancelled = true;
            return;
        }

        // A negative interval marks a single call. The entry is retired before its action runs, so
        // IsScheduled no longer counts it and the action can schedule the method anew.
        if (c.Interval < 0f)
        {
            c.Cancelled = true;
        }
        else
        {
            // Adding to the due time, not to the current time, catches up on long frames: due at
            // 1.0 with interval 0.25 and the clock at 1.6, it runs in three passes (1.0, 1.25,
            // 1.5) and is next due at 1.75.
            c.Due += c.Interval;
            c.Order = nextOrder++;
            if (c.Interval <= 0f)
            {
                // A zero interval leaves the due time in the past, so without this the call would
                // repeat in each pass instead of once per frame.
                c.NotBeforeFrame = frame + 1;
            }
        }

        try
        {
            c.Action();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{c.Target}.{c.Name} (timed call)");
        }
    }

    static MethodInfo? Resolve(Type type, string name)
    {
        lock (Methods)
        {
            if (Methods.TryGetValue((type, name), out var cached))
            {
                return cached;
            }

            MethodInfo? found = null;
            // Walks up one type at a time because reflection does not return a base type's private
            // methods when asked on the derived type. The most derived match decides: if it
            // returns a value, the search ends with no method.
            for (var t = type; t is not null && found is null; t = t.BaseType)
            {
                found = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (found is not null && found.ReturnType != typeof(void))
                {
                    found = null;
                    break;
                }
            }

            // Failed lookups are cached as null too, so a wrong name is searched only once per
            // type.
            Methods[(type, name)] = found;
            return found;
        }
    }
}

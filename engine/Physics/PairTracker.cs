using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// The pairs of colliders that touch, step by step: a pair seen for the first time queues its enter event,
/// a pair no longer seen (or one whose collider left the world) queues its exit, if its enter was raised.
/// </summary>
internal sealed class PairTracker
{
    readonly Dictionary<long, PairState> pairs = new();
    readonly List<long> gone = new();
    readonly PhysicsEventKind enterKind;
    readonly PhysicsEventKind? exitKind;

    public PairTracker(PhysicsEventKind enterKind, PhysicsEventKind? exitKind)
    {
        this.enterKind = enterKind;
        this.exitKind = exitKind;
    }

    public int Count => pairs.Count;

    /// <summary>A key for the pair; ordered (first, second) when <paramref name="ordered"/>, otherwise the same either way round.</summary>
    public static long KeyOf(Collider first, Collider second, bool ordered)
    {
        int a = first.Id;
        int b = second.Id;
        if (!ordered && a > b)
        {
            (a, b) = (b, a);
        }

        return ((long)a << 32) | (uint)b;
    }

    public void Touch(Collider first, Collider second, long key, int step, List<PhysicsEvent> events)
    {
        ref PairState state = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out bool existed);
        state.LastSeen = step;
        if (!existed)
        {
            state.First = first;
            state.Second = second;
            events.Add(new PhysicsEvent(enterKind, first, second, key));
        }
    }

    /// <summary>Drops the pairs not seen in <paramref name="step"/>.</summary>
    public void EndStep(int step, List<PhysicsEvent> events)
    {
        foreach (KeyValuePair<long, PairState> pair in pairs)
        {
            if (pair.Value.LastSeen != step)
            {
                gone.Add(pair.Key);
            }
        }

        RemoveGone(events);
    }

    /// <summary>Drops every pair of a collider that leaves the world.</summary>
    public void Forget(Collider collider, List<PhysicsEvent> events)
    {
        foreach (KeyValuePair<long, PairState> pair in pairs)
        {
            if (pair.Value.First == collider || pair.Value.Second == collider)
            {
                gone.Add(pair.Key);
            }
        }

        RemoveGone(events);
    }

    /// <summary>Marks the pair's enter as raised; false when the pair has gone since it was queued.</summary>
    public bool Announce(long key)
    {
        ref PairState state = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref state) || state.Announced)
        {
            return false;
        }

        state.Announced = true;
        return true;
    }

    void RemoveGone(List<PhysicsEvent> events)
    {
        foreach (long key in gone)
        {
            pairs.Remove(key, out PairState state);
            if (state.Announced && exitKind is { } kind)
            {
                events.Add(new PhysicsEvent(kind, state.First, state.Second, key));
            }
        }

        gone.Clear();
    }

    struct PairState
    {
        public Collider First;
        public Collider Second;
        public int LastSeen;
        public bool Announced;
    }
}

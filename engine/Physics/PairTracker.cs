using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// The pairs of colliders that touch, step by step: a pair seen for the first time queues its enter event, a pair
/// no longer seen (apart, ignored, or one side gone from the world) queues its exit. Pairs are keyed by the colliders'
/// ids, in the order given when <c>ordered</c>, so that a trigger and what is in it stay in their roles.
/// </summary>
internal sealed class PairTracker
{
    /// <summary>Room made up front for the pairs of a firefight, so the first touches in play grow nothing.</summary>
    const int Room = 64;

    readonly Dictionary<long, PairState> pairs = new(Room);
    readonly List<long> gone = new(Room);
    readonly PhysicsEventKind enterKind;
    readonly PhysicsEventKind? exitKind;
    readonly bool ordered;

    public PairTracker(PhysicsEventKind enterKind, PhysicsEventKind? exitKind, bool ordered)
    {
        this.enterKind = enterKind;
        this.exitKind = exitKind;
        this.ordered = ordered;
    }

    public void Touch(Collider first, Collider second, int step, List<PhysicsEvent> events)
    {
        int a = first.Id;
        int b = second.Id;
        if (!ordered && a > b)
        {
            (a, b) = (b, a);
        }

        ref PairState state = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, ((long)a << 32) | (uint)b, out bool existed);
        state.LastSeen = step;
        if (!existed)
        {
            state.First = first;
            state.Second = second;
            events.Add(new PhysicsEvent(enterKind, first, second));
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

        foreach (long key in gone)
        {
            pairs.Remove(key, out PairState state);
            if (exitKind is { } kind)
            {
                events.Add(new PhysicsEvent(kind, state.First, state.Second));
            }
        }

        gone.Clear();
    }

    struct PairState
    {
        public Collider First;
        public Collider Second;
        public int LastSeen;
    }
}

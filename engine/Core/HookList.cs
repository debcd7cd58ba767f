namespace Engine.Core;

/// <summary>
/// The behaviours whose class has one per-frame hook, in the order they came in, so that hook's loop visits only
/// them; one that leaves is a hole until <see cref="Compact"/> closes the holes, keeping the order.
/// </summary>
internal sealed class HookList(HookSet hook)
{
    readonly List<Behaviour?> items = new();
    readonly Dictionary<Behaviour, int> slots = new(ReferenceEqualityComparer.Instance);
    bool holes;

    public HookSet Hook => hook;

    /// <summary>Holes included: a loop reads the count once, so what comes in during it waits for the next.</summary>
    public int Count => items.Count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour b)
    {
        if ((b.Hooks & hook) != 0)
        {
            slots[b] = items.Count;
            items.Add(b);
        }
    }

    public void Remove(Behaviour b)
    {
        if (slots.Remove(b, out int slot))
        {
            items[slot] = null;
            holes = true;
        }
    }

    public void Compact()
    {
        if (!holes)
        {
            return;
        }

        holes = false;
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var b = items[read];
            if (b is not null)
            {
                items[write] = b;
                slots[b] = write;
                write++;
            }
        }

        items.RemoveRange(write, items.Count - write);
    }
}

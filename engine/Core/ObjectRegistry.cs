/*
 * Keeps the objects and behaviours of one host and moves them through their life, from joining the
 * scene to teardown. An object enters through Adopt, at once or when the outermost construction
 * scope closes; its tree is registered, its active flags are settled, and Reconcile then runs
 * awake, enable and disable hooks. Newly running behaviours wait in a queue for RunStarts, and the
 * update loops skip them until that has run. Destruction is queued and carried out by
 * ProcessDestruction, while TeardownScene works at once. Hooks can call back in here at nearly any
 * point, so flags are set before hooks run and working lists tolerate re-entry.
 */
using System.Reflection;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Core;

/// <summary>
/// The live objects and behaviours of one host: activation, the start queue, the per-frame hook loops,
/// construction scopes and end-of-frame destruction.
/// </summary>
internal sealed class ObjectRegistry
{
    /// <summary>
    /// Static, so hosts share it and a class is reflected over once; that sharing is why HooksOf
    /// takes a lock.
    /// </summary>
    static readonly Dictionary<Type, HookSet> HookCache = new();

    readonly EngineHost host;
    /// <summary>
    /// A torn-down object leaves a null here until Compact, so indexes stay put while a loop is
    /// running. The map below gives each live object its slot.
    /// </summary>
    readonly List<SceneObject?> live = new();
    readonly Dictionary<SceneObject, int> liveIndex = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Behaviour> behaviours = new(ReferenceEqualityComparer.Instance);
    readonly HookList updates = new(HookSet.Update);
    readonly HookList lateUpdates = new(HookSet.LateUpdate);
    readonly HookList fixedUpdates = new(HookSet.FixedUpdate);
    /// <summary>
    /// Objects adopted while a scope is open or under a parent that is not live yet. Their hooks
    /// have not run.
    /// </summary>
    readonly List<SceneObject> unborn = new();
    readonly List<Behaviour> startQueue = new();
    readonly List<Behaviour> startBatch = new();
    readonly List<SceneObject> destroyObjects = new();
    readonly List<Component> destroyComponents = new();
    readonly List<SceneObject> destroyObjectBatch = new();
    readonly List<Component> destroyComponentBatch = new();
    readonly List<DelayedDestroy> delayedDestroys = new();
    /// <summary>
    /// Used as a stack by nested Refresh calls: each works on the tail it added and cuts it off
    /// again. The subtree list below serves TeardownTree in the same way.
    /// </summary>
    readonly List<SceneObject> changed = new();
    readonly List<SceneObject> subtree = new();
    int constructionDepth;
    bool needsCompaction;

    public ObjectRegistry(EngineHost host)
    {
        this.host = host;
    }

    /// <summary>
    /// Counted from the map, because the list may hold nulls.
    /// </summary>
    public int LiveCount => liveIndex.Count;

    public int BehaviourCount => behaviours.Count;

    public ConstructionScope BeginConstruction()
    {
        constructionDepth++;
        return new ConstructionScope(this);
    }

    public void EndConstruction()
    {
        // Scopes nest; only the outermost one to close lets the objects in.
        if (--constructionDepth > 0)
        {
            return;
        }

        // Indexed rather than foreach, because hooks run by BringIn can add to this list, or close
        // a scope of their own that empties it.
        for (int i = 0; i < unborn.Count; i++)
        {
            var o = unborn[i];
            // An earlier entry may have brought this one in as part of its tree.
            if (o.IsLive || o.IsDestroyed)
            {
                continue;
            }

            var root = o;
            // Climbs to the topmost ancestor still waiting, so parents go live before children.
            // With B listed before its parent A, B climbs to A, both join, and A's own entry is
            // then skipped.
            while (root.Parent is { IsLive: false, IsDestroyed: false } p)
            {
                root = p;
            }

            BringIn(root);
        }

        unborn.Clear();
    }

    public void Adopt(SceneObject o)
    {
        // A child of a waiting parent waits too, even with no scope open. It joins when that
        // parent's tree is brought in or when a scope closes.
        if (constructionDepth > 0 || (o.Parent is { IsLive: false }))
        {
            unborn.Add(o);
            return;
        }

        BringIn(o);
    }

    public void DiscardUnborn(SceneObject o) => unborn.Remove(o);

    void BringIn(SceneObject root)
    {
        // The whole tree is registered before Refresh runs a hook, so an Awake can already find
        // the other active objects of its tree.
        Register(root);
        Refresh(root);
    }

    void Register(SceneObject o)
    {
        // An object that is already live keeps its slot, but its children are still walked, since
        // some may be new.
        if (!o.IsLive)
        {
            o.IsLive = true;
            o.Host = host;
            liveIndex[o] = live.Count;
            live.Add(o);
            foreach (var c in o.ComponentList)
            {
                RegisterComponent(c);
            }
        }

        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            Register(t.GetChild(i).Owner);
        }
    }

    void RegisterComponent(Component c)
    {
        // The set's Add returns false for a behaviour already known, which keeps it from entering
        // the hook lists twice.
        if (c is not Behaviour b || !behaviours.Add(b))
        {
            return;
        }

        // Must be set before the three adds, as HookList.Add reads it to decide whether the
        // behaviour belongs.
        b.Hooks = HooksOf(b.GetType());
        updates.Add(b);
        lateUpdates.Add(b);
        fixedUpdates.Add(b);
    }

    public void ComponentAdded(Component c)
    {
        RegisterComponent(c);
        if (c is Behaviour b)
        {
            Reconcile(b);
        }
    }

    public void EnabledChanged(Behaviour b) => Reconcile(b);

    public void ParentChanged(SceneObject o)
    {
        // Passes for a root or a live parent. Under a parent that is not live, the flags are
        // settled when that parent's tree comes in.
        if (o.IsLive && o.Parent is not { IsLive: false })
        {
            Refresh(o);
        }
    }

    public void RefreshActivation(SceneObject o) => Refresh(o);

    /// <summary>Brings the hierarchy flags of a subtree up to date, then runs the hooks of what changed.</summary>
    void Refresh(SceneObject top)
    {
        // A hook below may change activation and re-enter this method; remembering where this
        // call's entries start keeps the two apart.
        int first = changed.Count;
        bool parentActive = top.Parent is null || top.Parent.ActiveInHierarchy;
        // Sets the flags of the whole subtree before the first hook, so hooks see a consistent
        // hierarchy.
        Collect(top, parentActive);
        for (int i = first; i < changed.Count; i++)
        {
            var o = changed[i];
            if (o.IsDestroyed)
            {
                continue;
            }

            // A hook may have flipped a later object back already; reconcile reads the current flags.
            for (int c = 0; c < o.ComponentList.Count; c++)
            {
                // The list is read by index and its count afresh each time, so a component added
                // by a hook does not break the loop.
                if (o.ComponentList[c] is Behaviour b)
                {
                    Reconcile(b);
                }
            }
        }

        changed.RemoveRange(first, changed.Count - first);
    }

    void Collect(SceneObject o, bool parentActive, bool isTop = true)
    {
        bool now = parentActive && o.ActiveSelf;
        // Below the top, an unchanged flag ends the walk, because descendants depend on it and
        // their own settings. If a parent is switched off, a child that was already off is skipped
        // along with everything under it.
        if (now == o.ActiveInHierarchy && !isTop)
        {
            return;
        }

        if (now != o.ActiveInHierarchy)
        {
            o.ActiveInHierarchy = now;
            changed.Add(o);
        }

        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i).Owner, now, isTop: false);
        }
    }

    /// <summary>Runs awake, on-enable and on-disable so a behaviour's running state matches its flags.</summary>
    void Reconcile(Behaviour b)
    {
        var o = b.Owner;
        if (b.IsDestroyed || !o.IsLive)
        {
            return;
        }

        // Awake depends on the object being active, not on Enabled, so a disabled behaviour still
        // awakes. The flag goes up first so that a re-entrant call cannot awake it twice.
        if (o.ActiveInHierarchy && !b.Awoken)
        {
            b.Awoken = true;
            Invoke(b, HookKind.Awake);
        }

        // Worked out after Awake, which may itself have disabled the behaviour or deactivated its
        // object.
        bool shouldRun = b.Enabled && o.ActiveInHierarchy && !b.IsDestroyed && o.IsLive;
        if (shouldRun && !b.Running)
        {
            b.Running = true;
            // Switching off and on again before the start queue runs must not queue a second
            // Start.
            if (!b.Started && !b.StartQueued)
            {
                b.StartQueued = true;
                startQueue.Add(b);
            }

            Invoke(b, HookKind.Enable);
        }
        else if (!shouldRun && b.Running)
        {
            b.Running = false;
            Invoke(b, HookKind.Disable);
            // Disabling only the behaviour leaves its routines going; they stop when the object
            // becomes inactive.
            if (!o.ActiveInHierarchy)
            {
                host.Routines.StopAll(b);
            }
        }
    }

    public void RunStarts()
    {
        // A Start may set further behaviours running, and these start in the next pass. After
        // eight passes the rest stay queued for the next call, so a chain that keeps spawning
        // cannot hang the frame.
        for (int pass = 0; pass < 8 && startQueue.Count > 0; pass++)
        {
            // Copied out so that Start hooks can add to the queue while the batch is being walked.
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            foreach (var b in startBatch)
            {
                b.StartQueued = false;
                // One switched off while waiting is dropped here unstarted; with StartQueued
                // cleared, Reconcile queues it again when it next runs.
                if (b.Running && !b.Started)
                {
                    b.Started = true;
                    Invoke(b, HookKind.Start);
                }
            }

            startBatch.Clear();
        }
    }

    public void RunUpdate() => RunLoop(updates);

    public void RunLateUpdate() => RunLoop(lateUpdates);

    public void RunFixedUpdate() => RunLoop(fixedUpdates);

    static void RunLoop(HookList list)
    {
        var hook = list.Hook;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            // Null is a behaviour removed since the last compaction. One enabled during this loop
            // is running but not started, so it waits for RunStarts.
            if (b is null || !b.Running || !b.Started)
            {
                continue;
            }

            // Caught per behaviour, so one that throws does not keep the others from their turn.
            try
            {
                switch (hook)
                {
                    case HookSet.Update:
                        b.Update();
                        break;
                    case HookSet.LateUpdate:
                        b.LateUpdate();
                        break;
                    default:
                        b.FixedUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                Report(b, hook.ToString(), e);
            }
        }
    }

    public void QueueDestroy(SceneObject o, float delay)
    {
        // Due is an absolute time: a delay of 2.5 at time 10 falls due at 12.5. DestroyQueued
        // stays unset meanwhile, so the object can still be destroyed sooner.
        if (delay > 0f)
        {
            delayedDestroys.Add(new DelayedDestroy(host.Clock.PreciseTime + delay, o));
            return;
        }

        if (!o.DestroyQueued)
        {
            o.DestroyQueued = true;
            destroyObjects.Add(o);
        }
    }

    public void QueueDestroy(Component c)
    {
        if (!c.DestroyQueued)
        {
            c.DestroyQueued = true;
            destroyComponents.Add(c);
        }
    }

    /// <summary>Tears down everything queued for destruction, including what teardown hooks queue.</summary>
    public void ProcessDestruction()
    {
        double now = host.Clock.PreciseTime;
        // Backwards, so RemoveAt does not shift entries still to be visited.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due <= now)
            {
                QueueDestroy(delayedDestroys[i].Target, 0f);
                delayedDestroys.RemoveAt(i);
            }
        }

        // Teardown hooks may queue more, which the next pass takes. Anything left after eight
        // passes waits for the next call.
        for (int pass = 0; pass < 8 && (destroyObjects.Count > 0 || destroyComponents.Count > 0); pass++)
        {
            destroyComponentBatch.AddRange(destroyComponents);
            destroyComponents.Clear();
            foreach (var c in destroyComponentBatch)
            {
                TeardownComponent(c);
            }

            destroyComponentBatch.Clear();
            destroyObjectBatch.AddRange(destroyObjects);
            destroyObjects.Clear();
            foreach (var o in destroyObjectBatch)
            {
                TeardownTree(o);
            }

            destroyObjectBatch.Clear();
        }

        Compact();
    }

    /// <summary>Destroys every live object that is not kept across loads, at once.</summary>
    public void TeardownScene()
    {
        // Only roots are tested, so children share their root's fate: a persistent root keeps its
        // whole tree. Objects that hooks create during the loop are appended and reached as well.
        for (int i = 0; i < live.Count; i++)
        {
            var o = live[i];
            if (o is not null && o.Parent is null && !o.Persistent && !o.IsDestroyed)
            {
                TeardownTree(o);
            }
        }

        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Target.IsDestroyed)
            {
                delayedDestroys.RemoveAt(i);
            }
        }

        // These never awoke, so they are marked without running hooks, persistent or not.
        foreach (var o in unborn)
        {
            MarkDestroyed(o);
        }

        unborn.Clear();
        Compact();
    }

    void TeardownComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c is Behaviour b)
        {
            if (b.Running)
            {
                b.Running = false;
                Invoke(b, HookKind.Disable);
            }

            // A behaviour that never awoke gets no OnDestroy.
            if (b.Awoken)
            {
                Invoke(b, HookKind.Destroy);
            }

            Forget(b);
        }

        c.IsDestroyed = true;
        c.Owner.ComponentList.Remove(c);
    }

    void TeardownTree(SceneObject top)
    {
        if (top.IsDestroyed)
        {
            return;
        }

        // Three passes over the tree: disable all, then destroy all, then mark and unregister.
        // Hooks in the first two can therefore still reach the rest of the tree before it is
        // marked destroyed.
        int first = subtree.Count;
        Gather(top);
        for (int i = first; i < subtree.Count; i++)
        {
            foreach (var c in subtree[i].ComponentList)
            {
                if (c is Behaviour { Running: true } b)
                {
                    b.Running = false;
                    Invoke(b, HookKind.Disable);
                }
            }
        }

        for (int i = first; i < subtree.Count; i++)
        {
            foreach (var c in subtree[i].ComponentList)
            {
                if (c is Behaviour { Awoken: true, IsDestroyed: false } b)
                {
                    Invoke(b, HookKind.Destroy);
                }
            }
        }

        for (int i = first; i < subtree.Count; i++)
        {
            var o = subtree[i];
            foreach (var c in o.ComponentList)
            {
                if (c is Behaviour b)
                {
                    Forget(b);
                }

                c.IsDestroyed = true;
            }

            o.IsDestroyed = true;
            o.IsLive = false;
            o.ActiveInHierarchy = false;
            if (liveIndex.Remove(o, out int index))
            {
                // Leaves a hole instead of removing, since TeardownScene may be walking this list.
                live[index] = null;
                needsCompaction = true;
            }
        }

        subtree.RemoveRange(first, subtree.Count - first);
        // Only the top is cut from its parent; links inside the dead tree stay as they are.
        top.Transform.DetachFromParentForTeardown();
    }

    void Gather(SceneObject o)
    {
        subtree.Add(o);
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            Gather(t.GetChild(i).Owner);
        }
    }

    void Forget(Behaviour b)
    {
        // Drops pending calls and routines even for a behaviour that was never registered, so
        // nothing fires on it later.
        host.Calls.Cancel(b, null);
        host.Routines.StopAll(b);
        if (behaviours.Remove(b))
        {
            updates.Remove(b);
            lateUpdates.Remove(b);
            fixedUpdates.Remove(b);
        }
    }

    void Compact()
    {
        updates.Compact();
        lateUpdates.Compact();
        fixedUpdates.Compact();
        if (!needsCompaction)
        {
            return;
        }

        // Closes the holes in order and renumbers: A, null, C becomes A, C, and C's index goes
        // from 2 to 1.
        needsCompaction = false;
        int write = 0;
        for (int read = 0; read < live.Count; read++)
        {
            var o = live[read];
            if (o is not null)
            {
                live[write] = o;
                liveIndex[o] = write;
                write++;
            }
        }

        live.RemoveRange(write, live.Count - write);
    }

    /// <summary>
    /// A linear, case-sensitive search that returns the earliest-created match; inactive objects
    /// are not found.
    /// </summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var o in live)
        {
            if (o is { ActiveInHierarchy: true, IsDestroyed: false } && string.Equals(o.Name, name, StringComparison.Ordinal))
            {
                return o;
            }
        }

        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in live)
        {
            if (o is { ActiveInHierarchy: true, IsDestroyed: false } && o.CompareTag(tag))
            {
                return o;
            }
        }

        return null;
    }

    public SceneObject[] FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var o in live)
        {
            if (o is { ActiveInHierarchy: true, IsDestroyed: false } && o.CompareTag(tag))
            {
                found.Add(o);
            }
        }

        return found.ToArray();
    }

    public SceneObject? FindByPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        // "Ship/Deck/Gun" splits into the root name "Ship" and "Deck/Gun", which the root's
        // transform resolves. When several roots share the name, each is tried until one leads to
        // an active target.
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var o in live)
        {
            if (o is not { Parent: null, IsDestroyed: false } || !string.Equals(o.Name, rootName, StringComparison.Ordinal))
            {
                continue;
            }

            var target = slash < 0 ? o.Transform : o.Transform.Find(path[(slash + 1)..]);
            if (target is not null && target.Owner.ActiveInHierarchy)
            {
                return target.Owner;
            }
        }

        return null;
    }

    /// <summary>Every live object, in creation order; entries may be null between compactions.</summary>
    public IReadOnlyList<SceneObject?> Live => live;

    /// <summary>
    /// Flags a whole tree as destroyed without hooks or list changes, for objects that never joined
    /// the scene.
    /// </summary>
    public static void MarkDestroyed(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (var c in o.ComponentList)
        {
            c.IsDestroyed = true;
        }

        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            MarkDestroyed(t.GetChild(i).Owner);
        }
    }

    static void Invoke(Behaviour b, HookKind kind)
    {
        // A throwing hook is logged and the caller carries on with its flags already set, so a
        // failed Awake or Start is not tried again.
        try
        {
            switch (kind)
            {
                case HookKind.Awake:
                    b.Awake();
                    break;
                case HookKind.Enable:
                    b.OnEnable();
                    break;
                case HookKind.Start:
                    b.Start();
                    break;
                case HookKind.Disable:
                    b.OnDisable();
                    break;
                default:
                    b.OnDestroy();
                    break;
            }
        }
        catch (Exception e)
        {
            Report(b, kind.ToString(), e);
        }
    }

    internal static void Report(Component c, string hook, Exception e) =>
        Log.Exception(e, $"{c.Owner?.Name}/{c.GetType().Name}.{hook}");

    static HookSet HooksOf(Type type)
    {
        lock (HookCache)
        {
            if (HookCache.TryGetValue(type, out var cached))
            {
                return cached;
            }

            var set = HookSet.None;
            if (Overrides(type, nameof(Behaviour.Update)))
            {
                set |= HookSet.Update;
            }

            if (Overrides(type, nameof(Behaviour.LateUpdate)))
            {
                set |= HookSet.LateUpdate;
            }

            if (Overrides(type, nameof(Behaviour.FixedUpdate)))
            {
                set |= HookSet.FixedUpdate;
            }

            HookCache[type] = set;
            return set;
        }
    }

    static bool Overrides(Type type, string name)
    {
        // Type.EmptyTypes picks the parameterless method, ignoring overloads. An override
        // inherited from a class between this type and Behaviour counts too, as its declaring type
        // is not Behaviour.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }

    enum HookKind
    {
        Awake,
        Enable,
        Start,
        Disable,
        Destroy,
    }

    readonly record struct DelayedDestroy(double Due, SceneObject Target);
}

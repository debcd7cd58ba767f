using System.Numerics;
using Engine.Core;
using Engine.Physics.Geometry;

namespace Engine.Physics;

/// <summary>
/// The colliders of a host and the queries against them. Each fixed step it follows moved objects, moves the rigid bodies,
/// then reports trigger enters and exits and collision enters. Queries see colliders as of the last step, except character
/// movers and rigid bodies, which are current after every move; <see cref="SyncTransforms"/> brings all of them up to date.
/// Colliders that never move sit in one tree, rebuilt whole when many have come in; those that have moved live in
/// another with room to move. Nothing here allocates per step or per query once the world has grown to its size.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>A layer mask that lets every layer through.</summary>
    public const int AllLayers = -1;

    /// <summary>How far apart two colliders may be and still count as touching for collision reports.</summary>
    internal const float ContactSkin = 0.02f;

    /// <summary>Extra room around a moving collider's tree box, so that small moves leave the tree alone.</summary>
    const float MovingMargin = 0.2f;

    /// <summary>Room made up front in the lists of moving things, so soldiers let out in play do not grow them.</summary>
    const int RoomForPlay = 64;

    readonly DynamicAabbTree staticTree = new(256);

    // A soldier brings about eight colliders and a tree of n of them takes 2n − 1 nodes.
    readonly DynamicAabbTree movingTree = new(RoomForPlay * 4);
    readonly Stack<int> freeSlots = new();
    readonly List<CharacterMover> movers = new(RoomForPlay);
    readonly List<RigidBody> bodies = new(RoomForPlay);
    readonly List<Collider> nearby = new(RoomForPlay);
    readonly List<PhysicsEvent> events = new(RoomForPlay);
    readonly PairTracker triggers = new(PhysicsEventKind.TriggerEnter, PhysicsEventKind.TriggerExit, ordered: true);
    readonly PairTracker contacts = new(PhysicsEventKind.CollisionEnter, null, ordered: false);
    Collider?[] slots = new Collider?[256];
    int slotCount;
    int stepNumber;

    /// <summary>Acceleration of rigid bodies that use gravity; character movers leave gravity to their callers.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Colliders taking part now.</summary>
    public int ColliderCount => staticTree.Count + movingTree.Count;

    public double SimulatedTime { get; private set; }

    /// <summary>One fixed step of simulation and overlap tracking.</summary>
    public void Step(float dt)
    {
        SimulatedTime += dt;
        stepNumber++;
        SyncTransforms();
        RefreshTrees();
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].Simulate(dt);
        }

        for (int i = 0; i < movers.Count; i++)
        {
            Detect(movers[i], isDynamicBody: false);
        }

        for (int i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].Collider is { World: not null, IsTrigger: false } collider && collider is not CharacterMover)
            {
                Detect(collider, !bodies[i].IsKinematic);
            }
        }

        triggers.EndStep(stepNumber, events);
        contacts.EndStep(stepNumber, events);
        Dispatch();
    }

    /// <summary>Brings every collider's world shape up to date with its transform.</summary>
    public void SyncTransforms()
    {
        for (int i = 0; i < slotCount; i++)
        {
            if (slots[i] is { } collider)
            {
                Sync(collider);
            }
        }
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>; a collider the ray starts inside is not hit.</summary>
    public bool Raycast(in Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false)
    {
        RefreshTrees();
        var visitor = new NearestRayHit(slots, new QueryFilter(layerMask, includeTriggers));
        movingTree.Raycast(ray, staticTree.Raycast(ray, maxDistance, ref visitor), ref visitor);
        hit = visitor.Hit;
        return visitor.Found;
    }

    /// <summary>Writes the nearest hits along the ray into <paramref name="results"/>, nearest first, and returns how many.</summary>
    public int RaycastAll(in Ray ray, Span<RayHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false)
    {
        if (results.IsEmpty)
        {
            return 0;
        }

        RefreshTrees();
        var visitor = new RayHitBuffer(slots, new QueryFilter(layerMask, includeTriggers), results);
        movingTree.Raycast(ray, staticTree.Raycast(ray, maxDistance, ref visitor), ref visitor);
        return visitor.Count;
    }

    /// <summary>Every hit along the ray, nearest first, in a new list.</summary>
    public List<RayHit> RaycastAll(in Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false)
    {
        var buffer = new RayHit[Math.Max(ColliderCount, 1)];
        int count = RaycastAll(ray, buffer, maxDistance, layerMask, includeTriggers);
        return [.. buffer.AsSpan(0, count)];
    }

    /// <summary>Writes the colliders that overlap the ball into <paramref name="results"/> and returns how many (at most its length).</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = AllLayers, bool includeTriggers = false)
    {
        if (results.IsEmpty)
        {
            return 0;
        }

        var ball = new Shape(new Sphere(center, radius));
        RefreshTrees();
        var visitor = new ShapeOverlapBuffer(slots, new QueryFilter(layerMask, includeTriggers), ball, results);
        if (staticTree.Query(ball.Bounds, ref visitor))
        {
            movingTree.Query(ball.Bounds, ref visitor);
        }

        return visitor.Count;
    }

    /// <summary>Every collider that overlaps the ball, in a new list.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool includeTriggers = false)
    {
        var buffer = new Collider[Math.Max(ColliderCount, 1)];
        int count = OverlapSphere(center, radius, buffer, layerMask, includeTriggers);
        return [.. buffer.AsSpan(0, count)];
    }

    /// <summary>
    /// Switches collisions between two colliders off (or back on): movers and bodies pass through each other, and neither
    /// reports the other. It lasts until switched back, through disabling and re-enabling.
    /// </summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        a.SetIgnored(b, ignore);
        b.SetIgnored(a, ignore);
    }

    internal void Register(Collider collider)
    {
        if (collider.World is not null)
        {
            return;
        }

        int slot = freeSlots.Count > 0 ? freeSlots.Pop() : slotCount++;
        if (slot >= slots.Length)
        {
            Array.Resize(ref slots, slots.Length * 2);
        }

        slots[slot] = collider;
        collider.Slot = slot;
        collider.World = this;
        collider.HasMoved = false;
        collider.RefreshShape();
        collider.Proxy = staticTree.Add(collider.Bounds, slot);
        if (collider is CharacterMover mover)
        {
            movers.Add(mover);
        }

        collider.GetComponent<RigidBody>()?.Attach(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.World != this)
        {
            return;
        }

        TreeOf(collider).Remove(collider.Proxy);
        slots[collider.Slot] = null;
        freeSlots.Push(collider.Slot);
        collider.Slot = -1;
        collider.Proxy = -1;
        collider.World = null;
        if (collider is CharacterMover mover)
        {
            movers.Remove(mover);
        }

        // Its pairs end at the next step, which no longer sees it. Whatever rested on it must fall.
        foreach (RigidBody body in bodies)
        {
            body.WakeUp();
        }
    }

    internal void AddBody(RigidBody body) => bodies.Add(body);

    internal void RemoveBody(RigidBody body) => bodies.Remove(body);

    /// <summary>Rebuilds a collider's world shape if its transform changed, and moves its tree box to match.</summary>
    internal void Sync(Collider collider)
    {
        if (collider.World != this || collider.SyncedVersion == collider.Transform.Version)
        {
            return;
        }

        bool movedNow = collider.SyncedVersion != -1 && !collider.HasMoved;
        collider.HasMoved |= collider.SyncedVersion != -1;
        collider.RefreshShape();
        if (movedNow)
        {
            // Its first move: from now on it lives among the moving colliders, with room to move.
            staticTree.Remove(collider.Proxy);
            collider.Proxy = movingTree.Add(collider.Bounds, collider.Slot, MovingMargin);
            return;
        }

        TreeOf(collider).Move(collider.Proxy, collider.Bounds, collider.HasMoved ? MovingMargin : 0f);
    }

    /// <summary>Fills <paramref name="into"/> with the colliders whose tree boxes meet <paramref name="bounds"/>.</summary>
    internal void GatherNear(in Aabb bounds, List<Collider> into)
    {
        into.Clear();
        var collector = new SlotCollector(slots, into);
        staticTree.Query(bounds, ref collector);
        movingTree.Query(bounds, ref collector);
    }

    /// <summary>Whether <paramref name="self"/> may be blocked by <paramref name="other"/>: a solid collider on a layer of the mask, not ignored and not of its own object tree.</summary>
    internal static bool Blocks(Collider self, Collider other, int layerMask) =>
        other != self && !other.IsTrigger && other.World is not null &&
        (layerMask & (1 << other.Owner.Layer)) != 0 && !self.IsIgnoring(other) && !Related(self.Owner, other.Owner);

    /// <summary>One object is the other or one of its ancestors: an enemy's body parts do not block its own mover.</summary>
    internal static bool Related(SceneObject a, SceneObject b)
    {
        for (SceneObject? o = a; o is not null; o = o.Parent)
        {
            if (o == b)
            {
                return true;
            }
        }

        for (SceneObject? o = b.Parent; o is not null; o = o.Parent)
        {
            if (o == a)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Finds the triggers a moving body is in and the bodies it touches.</summary>
    void Detect(Collider sensor, bool isDynamicBody)
    {
        if (!sensor.IsRunning)
        {
            return;
        }

        Shape shape = sensor.WorldShape;
        Shape reach = shape.Inflated(ContactSkin);
        GatherNear(reach.Bounds, nearby);
        foreach (Collider other in nearby)
        {
            if (other == sensor || other.Owner == sensor.Owner || sensor.IsIgnoring(other))
            {
                continue;
            }

            if (other.IsTrigger)
            {
                if (Shape.Overlaps(shape, other.ShapeRef))
                {
                    triggers.Touch(other, sensor, stepNumber, events);
                }
            }
            else if ((isDynamicBody || IsBody(other)) && !Related(sensor.Owner, other.Owner) && Shape.Overlaps(reach, other.ShapeRef))
            {
                contacts.Touch(sensor, other, stepNumber, events);
            }
        }

        // A kept list of colliders would keep their objects, and a finished scene with them, alive.
        nearby.Clear();
    }

    DynamicAabbTree TreeOf(Collider collider) => collider.HasMoved ? movingTree : staticTree;

    /// <summary>Rebuilds a tree that many colliders entered one by one (a level just loaded, say); a cheap test otherwise.</summary>
    void RefreshTrees()
    {
        staticTree.RebuildIfWorthwhile();
        movingTree.RebuildIfWorthwhile();
    }

    static bool IsBody(Collider collider) => collider is CharacterMover || collider.AttachedBody is not null;

    /// <summary>Raises the queued hooks on both sides, in the order the pairs were found.</summary>
    void Dispatch()
    {
        for (int i = 0; i < events.Count; i++)
        {
            PhysicsEvent e = events[i];
            PhysicsHooks.Raise(e.First.Owner, e.Kind, e.Second);
            PhysicsHooks.Raise(e.Second.Owner, e.Kind, e.First);
        }

        events.Clear();
    }
}

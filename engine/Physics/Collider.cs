using System.Numerics;
using Engine.Core;
using Engine.Physics.Geometry;

namespace Engine.Physics;

/// <summary>
/// A shape attached to an object that rays and movers hit; a trigger reports overlaps instead.
/// It takes part in its host's physics while it runs (enabled, on an active object), with the object's layer.
/// The world shape follows the object's transform, scale included.
/// </summary>
public abstract class Collider : Behaviour
{
    static int lastId;

    Vector3 center;
    HashSet<Collider>? ignored;
    Shape worldShape;
    Collision? asContact;

    /// <summary>A number never reused, so that pair records survive slot reuse and re-enabling.</summary>
    internal int Id { get; } = Interlocked.Increment(ref lastId);

    /// <summary>The report handed to the other side's collision hooks; one per collider, since it names only this collider.</summary>
    internal Collision AsContact => asContact ??= new Collision(this);

    /// <summary>The world this collider is registered with while it runs.</summary>
    public PhysicsWorld? World { get; internal set; }

    /// <summary>A trigger reports what enters and leaves it; rays skip it unless asked, and nothing collides with it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's own frame.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>The object's layer, 0 to 31.</summary>
    public int Layer => Owner.Layer;

    /// <summary>The rigid body on the same object, while both run.</summary>
    public RigidBody? AttachedBody { get; internal set; }

    /// <summary>The shape in world space as of the last synchronisation with the transform.</summary>
    public Shape WorldShape => worldShape;

    /// <summary>World box around the shape.</summary>
    public Aabb Bounds => worldShape.Bounds;

    /// <summary>The world shape without a copy, for the queries' inner loops.</summary>
    internal ref readonly Shape ShapeRef => ref worldShape;

    internal int Slot { get; set; } = -1;

    internal int Proxy { get; set; } = -1;

    /// <summary>The transform version the world shape was made from; -1 forces a rebuild.</summary>
    internal int SyncedVersion { get; set; } = -1;

    /// <summary>Has moved since it was registered: its tree box gets a margin so small moves cost nothing.</summary>
    internal bool HasMoved { get; set; }

    /// <summary>Tests a ray against this collider alone.</summary>
    public bool Raycast(in Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        World?.Sync(this);
        if (worldShape.Raycast(ray, maxDistance, out float distance, out Vector3 normal))
        {
            hit = new RayHit(this, ray.PointAt(distance), normal, distance);
            return true;
        }

        hit = default;
        return false;
    }

    /// <summary>Whether collisions (and trigger reports) between this collider and <paramref name="other"/> are switched off.</summary>
    public bool IsIgnoring(Collider other) => other is not null && ignored is not null && ignored.Contains(other);

    internal void SetIgnored(Collider other, bool ignore)
    {
        if (ignore)
        {
            (ignored ??= []).Add(other);
        }
        else
        {
            ignored?.Remove(other);
        }
    }

    /// <summary>The shape for a transform: its world matrix, rotation and (positive) scale.</summary>
    internal abstract Shape MakeWorldShape(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 scale);

    /// <summary>Rebuilds the world shape from the transform.</summary>
    internal void RefreshShape()
    {
        Transform t = Transform;
        worldShape = MakeWorldShape(t.LocalToWorld, t.Rotation, Vector3.Abs(t.LossyScale));
        SyncedVersion = t.Version;
    }

    /// <summary>Called by size setters: the cached shape is stale.</summary>
    protected void ShapeChanged()
    {
        SyncedVersion = -1;
        if (World is null)
        {
            return;
        }

        World.Sync(this);
    }

    protected internal override void OnEnable() => Owner.Host?.Physics.Register(this);

    protected internal override void OnDisable() => World?.Unregister(this);

    protected internal override void OnDestroy()
    {
        // Drop the links both ways, so that a destroyed collider is not kept alive by the ones it ignored.
        if (ignored is null)
        {
            return;
        }

        foreach (Collider other in ignored)
        {
            other.ignored?.Remove(this);
        }

        ignored = null;
    }
}

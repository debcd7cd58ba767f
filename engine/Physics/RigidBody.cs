using System.Numerics;
using Engine.Core;
using Engine.Physics.Geometry;

namespace Engine.Physics;

/// <summary>
/// Moves its object's collider under velocity and gravity, bouncing and sliding with friction off solid colliders that are
/// not themselves moving bodies; for falling corpses and dropped items. It does not turn. A kinematic body is moved only by
/// its transform, but still counts as a body for triggers and collision reports. A body that comes to rest sleeps until
/// pushed, moved, or until a collider leaves the world.
/// </summary>
public sealed class RigidBody : Behaviour
{
    const float SleepSpeed = 0.05f;
    const float SleepDelay = 0.5f;
    const float BounceSpeed = 1f;
    const int MaxSubsteps = 16;
    const int Iterations = 4;

    // Sized for a crowd up front, so a growing fight never reallocates it mid-frame.
    readonly List<Collider> candidates = new(128);
    Vector3 velocity;
    bool kinematic;
    float restTime;
    int writtenVersion = -1;
    PhysicsWorld? world;

    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            WakeUp();
        }
    }

    public bool IsKinematic
    {
        get => kinematic;
        set
        {
            kinematic = value;
            velocity = value ? Vector3.Zero : velocity;
            WakeUp();
        }
    }

    public bool UseGravity { get; set; } = true;

    public float Mass { get; set; } = 1f;

    /// <summary>Share of the speed into a surface that comes back out, 0 to 1; slow contacts never bounce.</summary>
    public float Bounciness { get; set; } = 0.2f;

    /// <summary>Coulomb friction factor: sliding speed lost per unit of speed stopped against a surface.</summary>
    public float Friction { get; set; } = 0.5f;

    /// <summary>Share of speed lost per second in flight.</summary>
    public float Drag { get; set; }

    /// <summary>Layers whose colliders stop this body.</summary>
    public int CollisionMask { get; set; } = PhysicsWorld.AllLayers;

    public bool IsSleeping { get; private set; }

    /// <summary>The collider this body moves: the first one on its object.</summary>
    public Collider? Collider { get; private set; }

    /// <summary>Changes the velocity by <paramref name="impulse"/> divided by the mass.</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / MathF.Max(Mass, 1e-6f);

    public void WakeUp()
    {
        IsSleeping = false;
        restTime = 0f;
    }

    protected internal override void OnEnable()
    {
        world = Owner.Host?.Physics;
        world?.AddBody(this);
        Attach(GetComponent<Collider>());
        writtenVersion = -1;
        WakeUp();
    }

    protected internal override void OnDisable()
    {
        world?.RemoveBody(this);
        world = null;
        if (Collider is not null)
        {
            Collider.AttachedBody = null;
            Collider = null;
        }
    }

    internal void Attach(Collider? collider)
    {
        if (collider is null || !IsRunning || Collider is not null)
        {
            return;
        }

        Collider = collider;
        collider.AttachedBody = this;
    }

    internal void Simulate(float dt)
    {
        if (kinematic || Collider is not { World: { } colliderWorld } collider || !collider.IsRunning)
        {
            return;
        }

        Transform t = Transform;
        if (writtenVersion != -1 && t.Version != writtenVersion)
        {
            // Moved by someone else since the last step.
            WakeUp();
        }

        if (IsSleeping)
        {
            return;
        }

        if (UseGravity)
        {
            velocity += colliderWorld.Gravity * dt;
        }

        velocity /= 1f + (MathF.Max(Drag, 0f) * dt);
        Shape start = collider.WorldShape;
        int substeps = Math.Clamp((int)MathF.Ceiling(velocity.Length() * dt / MathF.Max(SmallestHalfSize(start), 0.01f)), 1, MaxSubsteps);
        Aabb startBounds = start.Bounds;
        Aabb swept = Aabb.Union(startBounds, new Aabb(startBounds.Min + (velocity * dt), startBounds.Max + (velocity * dt)));
        colliderWorld.GatherNear(swept.Inflate(PhysicsWorld.ContactSkin), candidates);
        Depenetration.KeepBlocking(candidates, collider, CollisionMask, dynamicBodiesBlock: false);

        Vector3 offset = Vector3.Zero;
        bool touched = false;
        float slice = dt / substeps;
        for (int s = 0; s < substeps; s++)
        {
            offset += velocity * slice;
            for (int i = 0; i < Iterations && Depenetration.Deepest(start.Translated(offset), candidates, out Penetration penetration, out _); i++)
            {
                offset += penetration.Direction * penetration.Depth;
                Bounce(penetration.Direction);
                touched = true;
            }
        }

        if (offset != Vector3.Zero)
        {
            t.Position += offset;
            colliderWorld.Sync(collider);
        }

        writtenVersion = t.Version;
        restTime = touched && velocity.Length() < SleepSpeed ? restTime + dt : 0f;
        if (restTime >= SleepDelay)
        {
            IsSleeping = true;
            velocity = Vector3.Zero;
        }
    }

    /// <summary>Takes out the speed into the surface, gives some back as a bounce, and slows sliding by friction.</summary>
    void Bounce(Vector3 normal)
    {
        float into = Vector3.Dot(velocity, normal);
        if (into >= 0f)
        {
            return;
        }

        float restitution = -into > BounceSpeed ? Math.Clamp(Bounciness, 0f, 1f) : 0f;
        Vector3 along = velocity - (normal * into);
        float slide = along.Length();
        float stopped = -into * (1f + restitution);
        if (slide > 1e-6f)
        {
            along *= MathF.Max(slide - (MathF.Max(Friction, 0f) * stopped), 0f) / slide;
        }

        velocity = along - (normal * (into * restitution));
    }

    static float SmallestHalfSize(in Shape shape) => shape.Kind switch
    {
        ShapeKind.Sphere => shape.Sphere.Radius,
        ShapeKind.Capsule => shape.Capsule.Radius,
        _ => MathF.Min(shape.Box.HalfExtents.X, MathF.Min(shape.Box.HalfExtents.Y, shape.Box.HalfExtents.Z)),
    };
}

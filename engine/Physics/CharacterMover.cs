using System.Numerics;
using Engine.Physics.Geometry;

namespace Engine.Physics;

/// <summary>
/// An upright capsule that walks: <see cref="Move"/> slides it along solid colliders, climbs steps up to
/// <see cref="StepOffset"/>, stands on slopes up to <see cref="SlopeLimit"/> and is held back by steeper ones.
/// Gravity is the caller's: add it to the displacement every move (a grounded mover needs a little downward push
/// to stay grounded). Triggers never block it; <see cref="PhysicsWorld.IgnoreCollision"/> lets it pass through given colliders.
/// It is itself a capsule collider, so rays hit it and triggers see it.
/// </summary>
public sealed class CharacterMover : CapsuleCollider
{
    const float Skin = 0.001f;
    const int MaxSubsteps = 1024;
    const int Iterations = 4;

    /// <summary>A normal pointing down more than this counts as a ceiling.</summary>
    const float CeilingCosine = -0.5f;

    /// <summary>Ledge contacts flatter than this are left to the walls, so that the lift over them stays bounded.</summary>
    const float MinLedgeCosine = 0.1f;

    /// <summary>How far past a contact the ledge probe drops, into the obstacle.</summary>
    const float LedgeProbeInset = 0.05f;

    // Sized for a crowd up front, so a growing fight never reallocates it mid-frame.
    readonly List<Collider> candidates = new(128);
    float slopeLimit = 45f;
    float stepOffset = 0.3f;
    float groundCosine = MathF.Cos(45f * MathF.PI / 180f);

    /// <summary>Tallest ledge, in metres above the feet, that a grounded mover steps onto; at most nine tenths of the radius takes effect.</summary>
    public float StepOffset
    {
        get => stepOffset;
        set => stepOffset = MathF.Max(value, 0f);
    }

    /// <summary>Steepest walkable slope, in degrees (0 to 89).</summary>
    public float SlopeLimit
    {
        get => slopeLimit;
        set
        {
            slopeLimit = Math.Clamp(value, 0f, 89f);
            groundCosine = MathF.Cos(slopeLimit * MathF.PI / 180f);
        }
    }

    /// <summary>Layers whose colliders block this mover.</summary>
    public int CollisionMask { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>The last move ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>What the last move touched.</summary>
    public MoveContacts LastContacts { get; private set; }

    /// <summary>Where the last move took the mover, which may differ from what was asked.</summary>
    public Vector3 LastDisplacement { get; private set; }

    /// <summary>
    /// Moves by <paramref name="displacement"/> (world units), stopping at and sliding along what blocks the way, and
    /// returns what it touched. It advances in steps of half its radius, so moves beyond 500 radii may pass thin walls.
    /// A mover that is not running does not move.
    /// </summary>
    public MoveContacts Move(Vector3 displacement)
    {
        if (World is not { } world || !IsRunning)
        {
            return MoveContacts.None;
        }

        world.Sync(this);
        Capsule start = WorldShape.Capsule;
        GatherCandidates(world, start, displacement);

        var contacts = MoveContacts.None;
        bool wasGrounded = IsGrounded;
        Vector3 offset = Slide(start, Vector3.Zero, displacement, wasGrounded, ref contacts);
        if (wasGrounded && (contacts & MoveContacts.Below) == 0 && displacement.Y <= 0f && stepOffset > 0f)
        {
            // Walking off a step or down a slope: keep to the ground when it is within a step below.
            var below = MoveContacts.None;
            Vector3 lowered = Slide(start, offset, new Vector3(0f, -stepOffset, 0f), canStep: false, ref below);
            if ((below & MoveContacts.Below) != 0)
            {
                offset = lowered;
                contacts |= MoveContacts.Below;
            }
        }

        if (offset != Vector3.Zero)
        {
            Transform.Position += offset;
            world.Sync(this);
        }

        candidates.Clear();
        LastDisplacement = offset;
        LastContacts = contacts;
        IsGrounded = (contacts & MoveContacts.Below) != 0;
        return contacts;
    }

    void GatherCandidates(PhysicsWorld world, in Capsule start, Vector3 displacement)
    {
        Aabb from = start.Bounds;
        var to = new Aabb(from.Min + displacement, from.Max + displacement);
        world.GatherNear(Aabb.Union(from, to).Inflate(stepOffset + (Skin * 4f)), candidates);
        Depenetration.KeepBlocking(candidates, this, CollisionMask, dynamicBodiesBlock: true);
    }

    /// <summary>Moves in steps short enough not to pass through anything, pushing out of each overlap; returns the final offset from <paramref name="start"/>.</summary>
    Vector3 Slide(in Capsule start, Vector3 offset, Vector3 displacement, bool canStep, ref MoveContacts contacts)
    {
        int substeps = Math.Clamp((int)MathF.Ceiling(displacement.Length() / MathF.Max(start.Radius * 0.5f, 0.01f)), 1, MaxSubsteps);
        Vector3 step = displacement / substeps;
        for (int s = 0; s < substeps; s++)
        {
            offset += step;
            for (int i = 0; i < Iterations; i++)
            {
                Capsule here = start.Translated(offset);
                if (!Depenetration.Deepest(new Shape(here), candidates, out Penetration penetration, out Collider? other))
                {
                    break;
                }

                Vector3 normal = penetration.Direction;
                if (normal.Y >= groundCosine)
                {
                    // Ground is left straight up, so standing on a slope does not creep down it.
                    offset.Y += (penetration.Depth / normal.Y) + Skin;
                    contacts |= MoveContacts.Below;
                }
                else if (normal.Y <= CeilingCosine)
                {
                    offset += normal * (penetration.Depth + Skin);
                    step -= normal * MathF.Min(Vector3.Dot(step, normal), 0f);
                    contacts |= MoveContacts.Above;
                }
                else if ((canStep || (contacts & MoveContacts.Below) != 0) && IsLedge(here, normal, other!))
                {
                    // The edge of a step: ride up over it as if it were ground.
                    offset.Y += (penetration.Depth / normal.Y) + Skin;
                    contacts |= MoveContacts.Below;
                }
                else
                {
                    // Walls and steep slopes push back level, so the mover cannot climb them.
                    var level = new Vector3(normal.X, 0f, normal.Z);
                    float levelLength = level.Length();
                    level = levelLength > 1e-4f ? level / levelLength : normal;
                    float push = levelLength > 1e-4f ? penetration.Depth / MathF.Max(Vector3.Dot(normal, level), 0.1f) : penetration.Depth;
                    offset += level * (push + Skin);
                    step -= level * MathF.Min(Vector3.Dot(step, level), 0f);
                    contacts |= MoveContacts.Sides;
                }
            }
        }

        return offset;
    }

    /// <summary>
    /// Whether a steep contact low on the capsule is the edge of a ledge the mover can step onto: a ray dropped just past the
    /// contact must land on walkable ground of the same collider no higher than the step offset above the feet.
    /// </summary>
    bool IsLedge(in Capsule here, Vector3 normal, Collider other)
    {
        float radius = here.Radius;
        if (normal.Y < MinLedgeCosine || radius * (1f - normal.Y) > stepOffset)
        {
            return false;
        }

        Vector3 lowCap = here.A.Y <= here.B.Y ? here.A : here.B;
        Vector3 level = Vector3.Normalize(new Vector3(normal.X, 0f, normal.Z));
        Vector3 contact = lowCap - (normal * radius) - (level * LedgeProbeInset);
        float top = lowCap.Y - radius + stepOffset + Skin;
        var probe = new Ray(new Vector3(contact.X, top, contact.Z), -Vector3.UnitY);
        return other.ShapeRef.Raycast(probe, stepOffset + Skin, out _, out Vector3 ground) && ground.Y >= groundCosine;
    }
}

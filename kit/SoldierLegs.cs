using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Kit;

/// <summary>A soldier's legs and body: walking, stepping round what blocks it, keeping apart from its squad, falling
/// and turning at its turn rate.</summary>
internal sealed class SoldierLegs(EnemyController owner)
{
    float verticalSpeed;
    Vector3 avoidDirection;
    double avoidUntil;

    /// <summary>What moves the body; none leaves the soldier standing.</summary>
    public CharacterMover? Mover { get; set; }

    /// <summary>Walks towards a point; true once within <paramref name="arrive"/> metres of it.</summary>
    public bool Walk(Vector3 target, float speed, float dt, float arrive)
    {
        var to = Flat(target - owner.Transform.Position);
        float distance = new Vector2(target.X - owner.Transform.Position.X, target.Z - owner.Transform.Position.Z).Length();
        if (distance <= arrive)
        {
            Fall(dt);
            return true;
        }

        TurnTowards(target, dt);
        MoveAlong(to, speed, dt);
        return false;
    }

    public void MoveAlong(Vector3 direction, float speed, float dt)
    {
        if (Mover is null)
        {
            return;
        }

        double now = owner.Clock.PreciseTime;
        if (now < avoidUntil)
        {
            direction = avoidDirection;
        }

        if (direction.LengthSquared() > 1e-6f)
        {
            direction = Vector3.Normalize(direction) + Separation();
        }

        Vector3 wish = direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) * speed : Vector3.Zero;
        verticalSpeed = Mover.IsGrounded ? -2f : verticalSpeed - (17f * dt);
        var before = owner.Transform.Position;
        var contacts = Mover.Move((wish + new Vector3(0f, verticalSpeed, 0f)) * dt);
        var moved = Flat(owner.Transform.Position - before);
        if (wish != Vector3.Zero && now >= avoidUntil && (contacts & MoveContacts.Sides) != 0 && moved.Length() < speed * dt * 0.3f)
        {
            // Blocked: step sideways for a moment.
            avoidDirection = Rotate(wish, owner.Host.Random.Value < 0.5f ? 70f : -70f);
            avoidUntil = now + 0.7;
        }
    }

    /// <summary>A push away from soldiers closer than <see cref="Personal"/>, so a squad spreads out instead of jostling.</summary>
    Vector3 Separation()
    {
        var enemies = ShooterWorld.Of(owner.Host).Enemies;
        var here = owner.Transform.Position;
        Vector3 push = Vector3.Zero;
        for (int i = 0; i < enemies.Count; i++)
        {
            var other = enemies[i];
            if (other == owner)
            {
                continue;
            }

            var away = here - other.Transform.Position;
            away.Y = 0f;
            float distance = away.Length();
            if (distance < Personal && distance > 1e-4f)
            {
                push += away / distance * (3.2f * (1f - (distance / Personal)));
            }
        }

        return push;
    }

    /// <summary>Metres a soldier keeps between itself and the next.</summary>
    const float Personal = 1.8f;

    public void Fall(float dt)
    {
        if (Mover is null || dt <= 0f)
        {
            return;
        }

        verticalSpeed = Mover.IsGrounded ? -2f : verticalSpeed - (17f * dt);
        var room = Separation() * (owner.WalkSpeed * 0.5f);
        Mover.Move(new Vector3(room.X * dt, verticalSpeed * dt, room.Z * dt));
    }

    /// <summary>Turns the body towards a point at the turn rate; returns the angle left, in degrees.</summary>
    public float TurnTowards(Vector3 target, float dt)
    {
        var to = Flat(target - owner.Transform.Position);
        if (to.LengthSquared() < 1e-6f)
        {
            return 0f;
        }

        var wanted = Transform.LookRotation(to, Vector3.UnitY);
        owner.Transform.Rotation = Transform.RotateTowards(owner.Transform.Rotation, wanted, owner.Numbers.TurnRateDegreesPerSecond * dt);
        float cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(to), Flat(owner.Transform.Forward)), -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    internal static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        float length = v.Length();
        return length > 1e-6f ? v / length : Vector3.Zero;
    }

    internal static Vector3 Rotate(Vector3 v, float degrees) =>
        Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180f)));
}

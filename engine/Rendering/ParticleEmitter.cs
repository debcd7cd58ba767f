using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Engine.Rendering;

/// <summary>
/// Emits short-lived particles in a cone around a direction, in bursts or at a rate, and lets them fly, fall,
/// shrink and fade over their life. Stepped in game time after late update (frozen at time scale 0);
/// the particles live in a fixed pool, so emitting allocates nothing.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    const float WorldGravity = 9.81f;

    Particle[] particles = new Particle[256];
    int alive;
    float emitDebt;
    GameRandom? random;

    /// <summary>Most particles alive at once; emission past it is dropped. Setting it clears the pool.</summary>
    public int Capacity
    {
        get => particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            particles = new Particle[value];
            alive = 0;
        }
    }

    /// <summary>Particles per second of game time while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; }

    public bool Emitting { get; set; } = true;

    /// <summary>Particles emitted each time the emitter starts running.</summary>
    public int BurstOnEnable { get; set; }

    public float MinLifetime { get; set; } = 1f;

    public float MaxLifetime { get; set; } = 1f;

    public float MinSpeed { get; set; } = 2f;

    public float MaxSpeed { get; set; } = 4f;

    /// <summary>Half-angle of the emission cone in degrees; 180 sends particles every way.</summary>
    public float Spread { get; set; } = 25f;

    /// <summary>Size of the box, on the object's axes, that particles are born in; zero for a point.</summary>
    public Vector3 EmitBox { get; set; }

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Downward pull in multiples of the world's gravity.</summary>
    public float Gravity { get; set; }

    /// <summary>Share of velocity lost per second (air resistance).</summary>
    public float Drag { get; set; }

    /// <summary>Seconds of motion a particle is drawn stretched over (rain streaks); 0 draws round dots.</summary>
    public float Stretch { get; set; }

    public ParticleSpace Space { get; set; } = ParticleSpace.World;

    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    public int AliveCount => alive;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, alive);

    /// <summary>Emits along the object's forward.</summary>
    public void Emit(int count) => Emit(count, Vector3.Zero);

    /// <summary>Emits around a world direction; a zero direction means the object's forward.</summary>
    public void Emit(int count, Vector3 direction)
    {
        var rng = random ??= new GameRandom(1);
        bool local = Space == ParticleSpace.Local;
        Vector3 axis = direction.LengthSquared() < 1e-12f
            ? (local ? -Vector3.UnitZ : Transform.Forward)
            : Vector3.Normalize(local ? Transform.InverseTransformDirection(direction) : direction);
        var placement = Transform.LocalToWorld;
        for (int n = 0; n < count && alive < particles.Length; n++)
        {
            var offset = EmitBox * new Vector3(rng.Value - 0.5f, rng.Value - 0.5f, rng.Value - 0.5f);
            ref var p = ref particles[alive++];
            p.Position = local ? offset : Vector3.Transform(offset, placement);
            p.Velocity = ConeDirection(axis, Spread, rng) * rng.Range(MinSpeed, MaxSpeed);
            p.Age = 0f;
            p.Lifetime = MathF.Max(rng.Range(MinLifetime, MaxLifetime), 1e-3f);
        }
    }

    public void Clear()
    {
        alive = 0;
        emitDebt = 0f;
    }

    public Vector3 WorldPosition(in Particle p) =>
        Space == ParticleSpace.Local ? Transform.TransformPoint(p.Position) : p.Position;

    public float SizeOf(in Particle p) => StartSize + ((EndSize - StartSize) * p.LifeFraction);

    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.LifeFraction);

    /// <summary>Ages, moves and retires particles, then emits what the rate owes; nothing happens when no time passed.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        Vector3 gravity = new(0f, -WorldGravity * Gravity, 0f);
        if (Space == ParticleSpace.Local)
        {
            gravity = Transform.InverseTransformDirection(gravity);
        }

        float keep = MathF.Max(0f, 1f - (Drag * dt));
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--alive];
                continue;
            }

            p.Velocity = (p.Velocity + (gravity * dt)) * keep;
            p.Position += p.Velocity * dt;
        }

        if (Emitting && Rate > 0f)
        {
            emitDebt += Rate * dt;
            int due = (int)emitDebt;
            emitDebt -= due;
            Emit(due);
        }
    }

    protected internal override void Awake() => random = new GameRandom(RenderWorld.Of(Owner.Host!).NextEmitterSeed());

    protected internal override void OnEnable()
    {
        RenderWorld.Of(Owner.Host!).Register(this);
        if (BurstOnEnable > 0)
        {
            Emit(BurstOnEnable);
        }
    }

    protected internal override void OnDisable()
    {
        RenderWorld.Of(Owner.Host!).Unregister(this);
        Clear();
    }

    static Vector3 ConeDirection(Vector3 axis, float spreadDegrees, GameRandom rng)
    {
        float cosMax = MathF.Cos(Math.Clamp(spreadDegrees, 0f, 180f) * MathF.PI / 180f);
        float cos = 1f - (rng.Value * (1f - cosMax));
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
        float phi = rng.Value * 2f * MathF.PI;
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(side, axis);
        return (axis * cos) + (((side * MathF.Cos(phi)) + (up * MathF.Sin(phi))) * sin);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Kit.Enemies;
using Kit.Visuals;

namespace Kit.Soldiers;

/// <summary>
/// Moves a soldier's jointed pieces in code: a stride matched to the ground covered (walk and run), a lean when
/// running, the rifle carried low on patrol and raised at the player in a fight with a kick at each shot, a flinch away
/// from each hit, and the arms and legs going slack as the body falls. The limbs draw with the body's materials.
/// </summary>
internal sealed class SoldierPose : Behaviour
{
    const float Degrees = MathF.PI / 180f;
    const float CarryPitch = -38f;
    const float SlackPitch = -75f;

    Vector3 lastPosition;
    bool placed;
    float speed;
    float phase;
    float aim;
    float kick;
    float flinch;
    float flinchShown;
    Vector3 flinchDirection;
    float lastHitPoints = float.NaN;
    int lastShots;
    float deadFor;

    /// <summary>Root child 0: bobbed with the stride while alive.</summary>
    public Transform? Model { get; set; }

    /// <summary>The upper body, jointed at the hips.</summary>
    public Transform? UpperBody { get; set; }

    /// <summary>The arms and rifle, jointed at the shoulder line.</summary>
    public Transform? Shoulders { get; set; }

    public Transform? LeftLeg { get; set; }

    public Transform? RightLeg { get; set; }

    /// <summary>Whose material list the limbs draw with (the game swaps its uniform, the x-ray its shader).</summary>
    public MeshRenderer? BodyRenderer { get; set; }

    public IReadOnlyList<MeshRenderer> Limbs { get; set; } = [];

    public EnemyController? Controller { get; set; }

    public EnemyDamage? Damage { get; set; }

    public SoldierGun? Gun { get; set; }

    /// <summary>Ground speed the stride follows, metres per second, smoothed.</summary>
    public float Speed => speed;

    /// <summary>0 rifle carried low, 1 raised at the player.</summary>
    public float Aim => aim;

    /// <summary>Leg swing now, degrees (left leg forward is positive).</summary>
    public float LegSwing { get; private set; }

    protected override void LateUpdate()
    {
        MirrorMaterials();
        float dt = Clock.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        bool dead = Damage is { IsDead: true };
        Measure(dt, dead);
        Notice(dead);
        float move = dead ? 0f : Math.Clamp(speed / MathF.Max(Controller?.RunSpeed ?? 4.4f, 0.1f), 0f, 1f);
        float stride = 1.2f + (0.28f * speed);
        phase = (phase + (speed * dt / stride * MathF.Tau)) % MathF.Tau;
        float swing = (12f + (33f * move)) * MathF.Min(1f, speed / 0.6f);
        float wantedSwing = dead ? 0f : MathF.Sin(phase) * swing;
        LegSwing += (wantedSwing - LegSwing) * MathF.Min(1f, dt * (dead ? 4f : 20f));

        float wantedAim = dead ? -1f : Controller is { State: EnemyState.Hunt } c ? (c.CanSeePlayer ? 1f : 0.35f) : 0f;
        aim += (wantedAim - aim) * MathF.Min(1f, dt * (dead ? 3f : 6f));
        kick = MathF.Max(0f, kick - (dt * 14f));
        flinch = MathF.Max(0f, flinch - (dt * 4.5f));
        flinchShown += (flinch - flinchShown) * MathF.Min(1f, dt * 30f);

        Pose(dt, dead, move);
    }

    void Measure(float dt, bool dead)
    {
        var here = Transform.Position;
        if (!placed)
        {
            placed = true;
            lastPosition = here;
        }

        var step = here - lastPosition;
        step.Y = 0f;
        lastPosition = here;
        float now = step.Length() / dt;
        if (dead || now > 20f)
        {
            now = 0f;
        }

        speed += (now - speed) * MathF.Min(1f, dt * 10f);
        deadFor = dead ? deadFor + dt : 0f;
    }

    /// <summary>A drop in hit points is a hit to flinch from; each new shot of the rifle a kick.</summary>
    void Notice(bool dead)
    {
        if (Damage is { } damage)
        {
            if (damage.HitPoints < lastHitPoints)
            {
                flinch = dead ? 0.6f : 1f;
                var local = Transform.InverseTransformDirection(damage.LastHitDirection);
                flinchDirection = local.LengthSquared() > 1e-6f ? Vector3.Normalize(local) : Vector3.UnitZ;
            }

            lastHitPoints = damage.HitPoints;
        }

        if (Gun is { } gun)
        {
            if (gun.ShotsFired != lastShots && !dead)
            {
                kick = 1f;
            }

            lastShots = gun.ShotsFired;
        }
    }

    void Pose(float dt, bool dead, float move)
    {
        Turn(LeftLeg, LegSwing, 0f, 0f);
        Turn(RightLeg, -LegSwing, 0f, 0f);

        if (Model is { } model)
        {
            float drop = dead ? 0f : SoldierMeshes.HipHeight * (1f - MathF.Cos(LegSwing * Degrees)) * 0.6f;
            var at = model.LocalPosition;
            at.Y += (-drop - at.Y) * MathF.Min(1f, dt * 20f);
            model.LocalPosition = at;
        }

        float raised = MathF.Max(0f, aim);
        float lean = -10f * move * move * (1f - (raised * 0.5f));
        float twist = MathF.Sin(phase) * 7f * move * (1f - (raised * 0.7f));
        float back = flinchShown * 16f * flinchDirection.Z;
        float side = -flinchShown * 12f * flinchDirection.X;
        Turn(UpperBody, lean + back, twist, side);

        if (Shoulders is { } shoulders)
        {
            float pitch = aim >= 0f
                ? CarryPitch + ((Elevation() - CarryPitch) * aim)
                : CarryPitch + ((SlackPitch - CarryPitch) * -aim);
            pitch += (kick * 6f) + (MathF.Sin(2f * phase) * 3f * move * (1f - raised));
            shoulders.LocalRotation = Quaternion.CreateFromYawPitchRoll(-twist * 0.6f * Degrees, pitch * Degrees, 0f);
            shoulders.LocalPosition = new Vector3(0f, SoldierMeshes.ShoulderRise, kick * 0.04f);
        }

        if (dead && deadFor > 2f)
        {
            Enabled = false;
        }
    }

    /// <summary>Degrees up (positive) or down from the shoulders to the chest of the player in a fight.</summary>
    float Elevation()
    {
        var player = Controller?.Player;
        if (player is null || Shoulders is null)
        {
            return 0f;
        }

        var to = player.Transform.Position + new Vector3(0f, 1.3f, 0f) - Shoulders.Position;
        float flat = new Vector2(to.X, to.Z).Length();
        return Math.Clamp(MathF.Atan2(to.Y, MathF.Max(flat, 0.1f)) / Degrees, -35f, 35f);
    }

    static void Turn(Transform? joint, float pitch, float yaw, float roll)
    {
        if (joint is not null)
        {
            joint.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw * Degrees, pitch * Degrees, roll * Degrees);
        }
    }

    /// <summary>Keeps each limb's material slots the same objects as the body's, without allocating.</summary>
    void MirrorMaterials()
    {
        if (BodyRenderer is not { } body)
        {
            return;
        }

        var source = body.Materials;
        for (int i = 0; i < Limbs.Count; i++)
        {
            var target = Limbs[i].Materials;
            for (int slot = 0; slot < source.Count; slot++)
            {
                if (slot >= target.Count)
                {
                    target.Add(source[slot]);
                }
                else if (!ReferenceEquals(target[slot], source[slot]))
                {
                    target[slot] = source[slot];
                }
            }
        }
    }
}

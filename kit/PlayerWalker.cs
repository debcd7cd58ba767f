using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Kit.Controls;
using Kit.Effects;

namespace Kit;

/// <summary>
/// Walks the player through its character mover: walk, sprint (held and moving forward), crouch, jump, gravity,
/// fall damage and footsteps. Moves in game time, so a frozen game stands still.
/// </summary>
public sealed class PlayerWalker : Behaviour
{
    CharacterMover? mover;
    ShooterPlayer? player;
    PressEdge jumpEdge;
    float verticalSpeed;
    float fallSpeed;
    float stepTimer;
    float standHeight;

    internal float WalkSpeed { get; set; } = 4.6f;

    internal float SprintSpeed { get; set; } = 6.8f;

    internal float CrouchSpeed { get; set; } = 2.3f;

    internal float AimSpeedFactor { get; set; } = 0.6f;

    internal float JumpSpeed { get; set; } = 5.4f;

    internal float Gravity { get; set; } = 17f;

    /// <summary>Falls faster than this (m/s) hurt on landing.</summary>
    internal float SafeFallSpeed { get; set; } = 12f;

    internal float FallDamagePerSpeed { get; set; } = 14f;

    internal float CrouchHeight { get; set; } = 1.1f;

    /// <summary>Eye height above the feet, standing and crouched.</summary>
    internal float EyeHeight { get; set; } = 1.62f;

    internal float CrouchEyeHeight { get; set; } = 0.95f;

    /// <summary>The object the eyes sit on (the look pivot); raised and lowered with crouching.</summary>
    internal Transform? Head { get; set; }

    /// <summary>Set by the game to stop a sprint; sprinting waits until sprint is released and asked again.</summary>
    public bool CancelSprint { get; set; }

    internal bool IsSprinting { get; private set; }

    internal bool IsCrouching { get; private set; }

    public bool IsGrounded => mover?.IsGrounded ?? false;

    /// <summary>Ground speed of the last move, metres per second.</summary>
    internal float Speed { get; private set; }

    /// <summary>Seconds the player has stood still (ground speed under half a metre a second).</summary>
    internal float StillFor { get; private set; }

    /// <summary>0 to 1: how much the player moved lately, for weapon bob and spread.</summary>
    internal float MoveAmount { get; private set; }

    protected override void Awake()
    {
        mover = GetComponent<CharacterMover>();
        player = GetComponent<ShooterPlayer>();
        standHeight = mover?.Height ?? 1.8f;
    }

    protected override void Update()
    {
        var clock = Clock;
        float dt = clock.DeltaTime;
        if (mover is null || dt <= 0f)
        {
            return;
        }

        var controls = player?.Controls;
        bool canAct = controls is not null && player is { IsDead: false };
        Vector2 wish = canAct ? controls!.Move + controls.MoveButtons : Vector2.Zero;
        if (wish.LengthSquared() > 1f)
        {
            wish = Vector2.Normalize(wish);
        }

        UpdateCrouch(canAct && controls!.CrouchHeld, dt);
        bool sprintAsked = canAct && controls!.SprintHeld;
        if (!sprintAsked)
        {
            CancelSprint = false;
        }

        bool busy = canAct && (controls!.AimHeld || controls.FireHeld);
        IsSprinting = sprintAsked && !CancelSprint && !IsCrouching && !busy && wish.Y > 0.1f;
        float speed = IsCrouching ? CrouchSpeed : IsSprinting ? SprintSpeed : WalkSpeed;
        if (canAct && controls!.AimHeld)
        {
            speed *= AimSpeedFactor;
        }

        Vector3 ground = ((Transform.Right * wish.X) + (Transform.Forward * wish.Y)) * speed;
        ground.Y = 0f;

        bool grounded = mover.IsGrounded;
        if (grounded)
        {
            verticalSpeed = -2f;
            if (canAct && jumpEdge.Rose(controls!.JumpRequested) && !IsCrouching)
            {
                verticalSpeed = JumpSpeed;
            }
        }
        else
        {
            jumpEdge.Rose(canAct && controls!.JumpRequested);
            verticalSpeed -= Gravity * dt;
        }

        var before = Transform.Position;
        mover.Move((ground + new Vector3(0f, verticalSpeed, 0f)) * dt);
        var moved = Transform.Position - before;
        Speed = new Vector2(moved.X, moved.Z).Length() / dt;
        MoveAmount += ((Speed > 0.5f ? 1f : 0f) - MoveAmount) * MathF.Min(1f, dt * 6f);
        StillFor = Speed > 0.5f ? 0f : StillFor + dt;

        if (!grounded && mover.IsGrounded)
        {
            Land();
        }

        fallSpeed = mover.IsGrounded ? 0f : MathF.Min(fallSpeed, verticalSpeed);
        if ((mover.LastContacts & MoveContacts.Above) != 0 && verticalSpeed > 0f)
        {
            verticalSpeed = 0f;
        }

        Footsteps(dt);
    }

    void Land()
    {
        float impact = -fallSpeed;
        fallSpeed = 0f;
        if (impact > SafeFallSpeed && player is not null)
        {
            player.TakeDamage((impact - SafeFallSpeed) * FallDamagePerSpeed, Transform.Position - Vector3.UnitY);
        }
    }

    void UpdateCrouch(bool wanted, float dt)
    {
        if (wanted != IsCrouching)
        {
            // Stand up only where there is room above the head.
            if (!wanted && Blocked())
            {
                wanted = true;
            }

            IsCrouching = wanted;
            float height = IsCrouching ? CrouchHeight : standHeight;
            mover!.Height = height;
            mover.Center = new Vector3(0f, height * 0.5f, 0f);
        }

        if (Head is not null)
        {
            var p = Head.LocalPosition;
            float target = IsCrouching ? CrouchEyeHeight : EyeHeight;
            p.Y += (target - p.Y) * MathF.Min(1f, dt * 10f);
            Head.LocalPosition = p;
        }
    }

    bool Blocked()
    {
        var top = Transform.Position + new Vector3(0f, CrouchHeight, 0f);
        return Host.Physics.Raycast(top, Vector3.UnitY, out _, standHeight - CrouchHeight + 0.05f, KitLayers.WalkerMask & ~KitLayers.Only(KitLayers.Player));
    }

    void Footsteps(float dt)
    {
        if (!mover!.IsGrounded || Speed < 1f)
        {
            stepTimer = 0.2f;
            return;
        }

        stepTimer -= dt;
        if (stepTimer > 0f)
        {
            return;
        }

        stepTimer = IsSprinting ? 0.31f : IsCrouching ? 0.6f : 0.45f;
        var steps = SoundNames.Footsteps;
        int pick = Host.Random.Range(0, steps.Count);
        KitSound.PlayAt(Host, steps[pick], Transform.Position, IsCrouching ? 0.15f : 0.3f, spatialBlend: 0f);
    }
}

namespace Automation.Bot;

/// <summary>
/// A player's hand on the view: it turns towards the wanted heading and pitch like a damped spring, fast but not at
/// once, a little past the mark and back (overshoot and settling), never faster than a person turns; it follows a
/// moving mark at the mark's pace after a short lag, and holds an aim error that is drawn anew now and then and grows
/// with distance. When a strafing mark turns back, a hand of lesser skill sometimes goes on leading the old way a
/// moment (a misjudged strafe). The turn rate, error and misjudging come from its <see cref="BotSkill"/>.
/// </summary>
public sealed class BotHand
{
    /// <summary>Natural frequency (radians a second) and damping of the turn; under 1 overshoots.</summary>
    const float Frequency = 11f;
    const float Damping = 0.55f;

    /// <summary>Seconds a misjudged strafe is led the old way before the hand catches the turn.</summary>
    const double MisjudgeSeconds = 0.35;

    /// <summary>Degrees a second across the view below which a mark counts as standing, not strafing.</summary>
    const float StrafeRate = 4f;

    const float MaxStep = 1f / 120f;

    /// <summary>Seconds over which the hand picks up how fast the mark moves across the view (smooth pursuit).</summary>
    const float PursuitLag = 0.12f;

    readonly Random random;
    float yawSpeed;
    float pitchSpeed;
    float errorYaw;
    float errorPitch;
    double redrawAt;
    float lastWantYaw;
    float lastWantPitch;
    float followYaw;
    float followPitch;
    bool following;
    float markSign;
    double misjudgedUntil;

    public BotHand(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
    }

    public BotSkill Skill { get; set; } = BotSkills.Expert;

    /// <summary>The fastest the hand turns, degrees a second.</summary>
    public float MaxTurnRate => Skill.TurnRateDegreesPerSecond;

    /// <summary>Strafes misjudged so far.</summary>
    public int Misjudged { get; private set; }

    public float Yaw { get; private set; }

    public float Pitch { get; private set; }

    public bool Placed { get; private set; }

    /// <summary>Where the hand means the view to be: the wanted view plus the aim error while aiming.</summary>
    public float AimYaw { get; private set; }

    public float AimPitch { get; private set; }

    /// <summary>Puts the hand where the view is, at rest.</summary>
    public void Place(float yaw, float pitch)
    {
        Yaw = yaw;
        Pitch = pitch;
        yawSpeed = 0f;
        pitchSpeed = 0f;
        following = false;
        Placed = true;
    }

    /// <summary>A new aim error for a mark <paramref name="distance"/> metres away; a new mark is followed afresh.</summary>
    public void NewError(float distance, double now)
    {
        following = false;
        markSign = 0f;
        misjudgedUntil = 0;
        float sigma = Skill.ErrorAt(distance);
        errorYaw = Gaussian() * sigma;
        errorPitch = Gaussian() * sigma * 0.7f;
        redrawAt = now + 0.4 + (0.4 * random.NextDouble());
    }

    /// <summary>Turns for <paramref name="dt"/> seconds towards the wanted view; with <paramref name="aiming"/> the error is added.</summary>
    public void Turn(float wantYaw, float wantPitch, float dt, bool aiming, float distance, double now)
    {
        if (aiming && now >= redrawAt)
        {
            NewError(distance, now);
        }

        float targetYaw = wantYaw + (aiming ? errorYaw : 0f);
        float targetPitch = wantPitch + (aiming ? errorPitch : 0f);
        AimYaw = targetYaw;
        AimPitch = targetPitch;

        // A mark that keeps moving is followed at its own pace, picked up after a short lag, as eyes pursue it.
        if (aiming && following && dt > 0f)
        {
            float k = 1f - MathF.Exp(-dt / PursuitLag);
            float markRate = BotAim.Wrap(wantYaw - lastWantYaw) / dt;
            if (MathF.Abs(markRate) > StrafeRate)
            {
                float sign = MathF.Sign(markRate);
                if (markSign != 0f && sign != markSign && Skill.StrafeMisjudgeChance > 0f && random.NextDouble() < Skill.StrafeMisjudgeChance)
                {
                    misjudgedUntil = now + MisjudgeSeconds;
                    Misjudged++;
                }

                markSign = sign;
            }

            if (now >= misjudgedUntil)
            {
                followYaw += ((Math.Clamp(markRate, -MaxTurnRate, MaxTurnRate)) - followYaw) * k;
            }

            followPitch += ((Math.Clamp((wantPitch - lastWantPitch) / dt, -MaxTurnRate, MaxTurnRate)) - followPitch) * k;
        }
        else
        {
            followYaw = 0f;
            followPitch = 0f;
        }

        following = aiming;
        lastWantYaw = wantYaw;
        lastWantPitch = wantPitch;

        // Small steps keep the spring true when frames are long (a slow window).
        int steps = Math.Clamp((int)MathF.Ceiling(dt / MaxStep), 1, 30);
        float h = dt / steps;
        for (int i = 0; i < steps; i++)
        {
            Step(ref yawSpeed, BotAim.Wrap(targetYaw - Yaw), followYaw, h);
            Step(ref pitchSpeed, targetPitch - Pitch, followPitch, h);
            Yaw = BotAim.Wrap(Yaw + (yawSpeed * h));
            Pitch = Math.Clamp(Pitch + (pitchSpeed * h), -80f, 80f);
        }
    }

    void Step(ref float speed, float error, float follow, float dt)
    {
        float accel = (Frequency * Frequency * error) - (2f * Damping * Frequency * (speed - follow));
        speed = Math.Clamp(speed + (accel * dt), -MaxTurnRate, MaxTurnRate);
    }

    float Gaussian()
    {
        double u = 1.0 - random.NextDouble();
        double v = random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }
}

namespace Automation.Bot;

/// <summary>
/// A player's hand on the view: it turns towards the wanted heading and pitch like a damped spring, fast but not at
/// once, a little past the mark and back (overshoot and settling), never faster than a person turns, and it holds
/// an aim error that is drawn anew now and then and grows with distance.
/// </summary>
public sealed class BotHand
{
    /// <summary>Natural frequency (radians a second) and damping of the turn; under 1 overshoots.</summary>
    const float Frequency = 11f;
    const float Damping = 0.55f;

    /// <summary>The fastest turn a person makes, degrees a second.</summary>
    public const float MaxTurnRate = 360f;

    /// <summary>The aim error: a base spread in degrees and the metres off the mark it adds at any distance.</summary>
    const float BaseErrorDegrees = 0.3f;
    const float ErrorMetres = 0.1f;

    readonly Random random;
    float yawSpeed;
    float pitchSpeed;
    float errorYaw;
    float errorPitch;
    double redrawAt;

    public BotHand(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
    }

    public float Yaw { get; private set; }

    public float Pitch { get; private set; }

    public bool Placed { get; private set; }

    /// <summary>Puts the hand where the view is, at rest.</summary>
    public void Place(float yaw, float pitch)
    {
        Yaw = yaw;
        Pitch = pitch;
        yawSpeed = 0f;
        pitchSpeed = 0f;
        Placed = true;
    }

    /// <summary>A new aim error for a mark <paramref name="distance"/> metres away.</summary>
    public void NewError(float distance, double now)
    {
        float sigma = BaseErrorDegrees + (MathF.Atan2(ErrorMetres, MathF.Max(distance, 1f)) * (180f / MathF.PI));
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
        Step(ref yawSpeed, BotAim.Wrap(targetYaw - Yaw), dt);
        Step(ref pitchSpeed, targetPitch - Pitch, dt);
        Yaw = BotAim.Wrap(Yaw + (yawSpeed * dt));
        Pitch = Math.Clamp(Pitch + (pitchSpeed * dt), -80f, 80f);
    }

    static void Step(ref float speed, float error, float dt)
    {
        float accel = (Frequency * Frequency * error) - (2f * Damping * Frequency * speed);
        speed = Math.Clamp(speed + (accel * dt), -MaxTurnRate, MaxTurnRate);
    }

    float Gaussian()
    {
        double u = 1.0 - random.NextDouble();
        double v = random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }
}

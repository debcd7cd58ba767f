using System.Numerics;
using Kit;

namespace Automation.Bot;

/// <summary>
/// Turns a wanted heading and pitch into the look input of the touch controls. The kit turns by the look axes the
/// touch input worked out in the previous frame, so the input set now acts a frame later: the aim allows for the
/// turn still pending, the dead zone of the look input and the pitch the move input adds.
/// </summary>
public static class BotAim
{
    /// <summary>Share of the remaining angle taken each frame; below 1 so a misjudged frame time cannot overshoot.</summary>
    const float Gain = 0.75f;

    /// <summary>The heading (0 along −Z, positive towards −X) and pitch that look from <paramref name="eye"/> at <paramref name="point"/>.</summary>
    public static (float Yaw, float Pitch) Towards(Vector3 eye, Vector3 point)
    {
        var d = point - eye;
        float flat = MathF.Sqrt((d.X * d.X) + (d.Z * d.Z));
        float yaw = MathF.Atan2(-d.X, -d.Z) * (180f / MathF.PI);
        float pitch = MathF.Atan2(d.Y, flat) * (180f / MathF.PI);
        return (yaw, pitch);
    }

    /// <summary>The vector on the ground plane, its height dropped (not normalised).</summary>
    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>The raw look input that brings the view towards (<paramref name="wantYaw"/>, <paramref name="wantPitch"/>).</summary>
    /// <param name="pending">The look axes the kit applies this frame.</param>
    /// <param name="pendingMoveY">The forward move axis applied this frame (it tilts the view down).</param>
    /// <param name="nextMoveY">The forward move axis the move input set now will give.</param>
    public static Vector2 Input(MouseLook look, Vector2 pending, float pendingMoveY, float nextMoveY, float wantYaw, float wantPitch, float frameTime, float deadzone, float maxDegreesPerSecond)
    {
        ArgumentNullException.ThrowIfNull(look);
        float perAxis = MouseLook.StickDegreesPerSecond * look.StickSensitivity * frameTime;
        if (perAxis <= 0f)
        {
            return Vector2.Zero;
        }

        float yaw = look.Yaw - (pending.X * perAxis);
        float pitch = look.Pitch + ((pending.Y - pendingMoveY) * perAxis);
        float step = maxDegreesPerSecond * frameTime;
        float turnYaw = Math.Clamp(Wrap(wantYaw - yaw) * Gain, -step, step);
        float turnPitch = Math.Clamp((wantPitch - pitch) * Gain, -step, step);
        var axes = new Vector2(-turnYaw / perAxis, (turnPitch / perAxis) + nextMoveY);
        return BeforeDeadZone(axes, deadzone);
    }

    /// <summary>The input whose dead-zoned value is <paramref name="wanted"/>.</summary>
    public static Vector2 BeforeDeadZone(Vector2 wanted, float deadzone)
    {
        float length = wanted.Length();
        if (length < 1e-5f)
        {
            return Vector2.Zero;
        }

        return wanted / length * ((length * (1f - deadzone)) + deadzone);
    }

    /// <summary>An angle brought into −180..180.</summary>
    public static float Wrap(float degrees)
    {
        float a = degrees % 360f;
        return a > 180f ? a - 360f : a < -180f ? a + 360f : a;
    }
}

using Engine.Audio;
using Engine.Core;
using Kit;

namespace Game.Level;

/// <summary>
/// The level music's combat layer: played in step with the background music, it rises while soldiers fire and
/// falls back a few seconds after they stop. It follows the background's volume, so the countdown's and the
/// outcome's changes to the music reach it too. Game time drives it, so a paused level holds it where it is.
/// </summary>
public sealed class CombatMusic : Behaviour
{
    /// <summary>Seconds from silence to full once firing starts, and back once it has stopped and the hold is over.</summary>
    public const float RiseSeconds = 1.2f;
    public const float FallSeconds = 6f;

    /// <summary>Seconds the layer stays up after the last shot, so a burst's pauses do not make it pump.</summary>
    public const float HoldSeconds = 3f;

    /// <summary>The layer's level at full against the background's: its drums sit under the gunfire, not over it.</summary>
    public const float LayerLevel = 0.7f;

    public AudioSource Background { get; init; } = null!;

    public AudioSource Layer { get; init; } = null!;

    /// <summary>0 quiet to 1 in a firefight.</summary>
    public float Intensity { get; private set; }

    double lastShotAt = double.NegativeInfinity;

    protected override void Update()
    {
        double now = Clock.Time;
        if (ShooterWorld.Of(Host!).SoldiersFiring > 0)
        {
            lastShotAt = now;
        }

        float dt = Clock.DeltaTime;
        Intensity = now - lastShotAt < HoldSeconds
            ? MathF.Min(1f, Intensity + (dt / RiseSeconds))
            : MathF.Max(0f, Intensity - (dt / FallSeconds));

        if (Background.IsPlaying && !Layer.IsPlaying && Layer.Clip is not null)
        {
            Layer.PlayInStepWith(Background);
        }
        else if (!Background.IsPlaying && Layer.IsPlaying)
        {
            Layer.Stop();
        }

        Layer.Volume = Background.Volume * Intensity * LayerLevel;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Kit.Weapons;

/// <summary>
/// A flash at the muzzle for a few hundredths of a second after each shot, turned and sized a little differently
/// each time and shrinking as it goes, with a puff of sparks. Through the sights it is drawn small enough to stay
/// under the line of sight, so it never hides what the shot was aimed at.
/// </summary>
internal sealed class MuzzleFlash : Behaviour
{
    public const double ShowTime = 0.06;

    double shownAt = double.NegativeInfinity;
    Vector3 size = Vector3.One;
    float jitter = 1f;
    float scale = 1f;

    public SceneObject? Flash { get; set; }

    public ParticleEmitter? Sparks { get; set; }

    /// <summary>The flash's size through the sights, as a share of its size from the hip.</summary>
    public float AimedScale { get; set; } = 1f;

    /// <summary>Shows the flash for a shot fired <paramref name="aim"/> of the way to the sights (0 hip, 1 aimed).</summary>
    public void Show(double now, float aim)
    {
        scale = 1f + ((AimedScale - 1f) * Math.Clamp(aim, 0f, 1f));
        if (Flash is { IsDestroyed: false })
        {
            Flash.SetActive(true);
            float roll = Host.Random.Range(0f, 360f);
            // The one draw sets the size too, so the game's random sequence is as it was.
            jitter = 0.85f + (0.3f * ((roll * 7f / 360f) % 1f));
            Flash.Transform.LocalEulerAngles = new Vector3(0f, 0f, roll);
            Flash.Transform.LocalScale = size * (jitter * scale);
        }

        Sparks?.Emit(6);
        shownAt = now;
    }

    protected override void Awake() => size = Flash?.Transform.LocalScale ?? Vector3.One;

    protected override void Update()
    {
        if (Flash is not { IsDestroyed: false, ActiveSelf: true })
        {
            return;
        }

        double age = Clock.PreciseTime - shownAt;
        if (age >= ShowTime)
        {
            Flash.SetActive(false);
            return;
        }

        Flash.Transform.LocalScale = size * (jitter * scale * (1f - (0.4f * (float)(age / ShowTime))));
    }
}

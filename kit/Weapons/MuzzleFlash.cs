using Engine.Hosting;
using Engine.Core;
using Engine.Rendering;

namespace Kit.Weapons;

/// <summary>A flash at the muzzle for a few hundredths of a second after each shot, with a puff of sparks.</summary>
public sealed class MuzzleFlash : Behaviour
{
    double hideAt;

    public SceneObject? Flash { get; set; }

    public ParticleEmitter? Sparks { get; set; }

    public void Show(double now)
    {
        if (Flash is { IsDestroyed: false })
        {
            Flash.SetActive(true);
            Flash.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, Runtime.Host.Random.Range(0f, 360f));
        }

        Sparks?.Emit(6);
        hideAt = now + 0.06;
    }

    protected override void Update()
    {
        if (Flash is { IsDestroyed: false, ActiveSelf: true } && Runtime.Host.Clock.PreciseTime >= hideAt)
        {
            Flash.SetActive(false);
        }
    }
}

using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Kit.Effects;
using Kit.Enemies;

namespace Kit.Soldiers;

/// <summary>
/// A soldier's footsteps, heard from where it walks: a step every stride of ground covered, louder when it runs,
/// and a caption for the player when it is near.
/// </summary>
internal sealed class SoldierSteps : Behaviour
{
    /// <summary>Metres of ground a step covers.</summary>
    public const float StrideMetres = 0.8f;

    // Faster than a walk (about 2 m/s) is a run, and a run is heard further.
    const float RunSpeed = 3f;

    Vector3 last;
    float covered;
    int step;

    public EnemyController? Controller { get; set; }

    protected override void Start() => last = Transform.Position;

    protected override void LateUpdate()
    {
        var at = Transform.Position;
        var moved = at - last;
        last = at;
        moved.Y = 0f;
        float dt = Clock.DeltaTime;
        if (dt <= 0f || Controller is null || Controller.State == EnemyState.Dead)
        {
            return;
        }

        float distance = moved.Length();

        // A jump in place (a respawn, a teleport) is not a walk.
        if (distance > 2f)
        {
            covered = 0f;
            return;
        }

        covered += distance;
        if (covered < StrideMetres)
        {
            return;
        }

        covered -= StrideMetres;
        bool running = distance / dt > RunSpeed;
        var steps = SoundNames.Footsteps;
        step = (step + 1) % steps.Count;
        KitSound.PlayAt(Host, steps[step], at, running ? 0.7f : 0.45f, spatialBlend: 1f, pitch: running ? 1.05f : 0.95f, minDistance: 1.5f, maxDistance: 40f);
        SoundCaptions.Of(Host).Report(CaptionSound.Footsteps, at);
    }
}

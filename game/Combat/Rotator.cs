using System.Numerics;
using Engine.Core;

namespace Game.Combat;

/// <summary>Spins its object by (x, y, z) degrees per step, a step every 0.0167 s of game time; usable items start upside down.</summary>
public sealed class Rotator : Behaviour
{
    public const float StepInterval = 0.0167f;

    public float x;
    public float y;
    public float z;

    public void Rotate() => Transform.LocalEulerAngles += new Vector3(x, y, z);

    protected override void OnEnable()
    {
        if (Owner.CompareTag(Kit.KitTags.Usable))
        {
            Transform.LocalEulerAngles = new Vector3(0f, 0f, -180f);
        }

        ScheduleRepeating(nameof(Rotate), 0f, StepInterval);
    }

    protected override void OnDisable() => CancelScheduled(nameof(Rotate));
}

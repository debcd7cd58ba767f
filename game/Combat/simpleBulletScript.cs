using Engine.Core;
using Kit;

namespace Game.Combat;

/// <summary>A plain bullet: flies to the impact object at 200 units per physics step and goes when within 0.1 units.</summary>
public sealed class simpleBulletScript : Behaviour
{
    public const float StepSpeed = 200f;
    public const float ArrivalDistance = 0.1f;

    /// <summary>The physics step the speed is counted in.</summary>
    const float FixedStep = 0.02f;

    protected override void Update()
    {
        var target = ShooterWorld.Of(Host).Effects?.ImpactObject;
        if (!SceneObject.Exists(target))
        {
            return;
        }

        var to = target!.Transform.Position;
        if (System.Numerics.Vector3.Distance(Transform.Position, to) <= ArrivalDistance)
        {
            SceneObject.Destroy(Owner);
        }

        Transform.Position = Transform.MoveTowards(Transform.Position, to, StepSpeed * FixedStep);
    }
}

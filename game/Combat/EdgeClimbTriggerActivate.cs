using Engine.Core;
using Engine.Physics;

namespace Game.Combat;

/// <summary>A trigger that arms another: anything entering it enables <see cref="triggerToActivate"/>.</summary>
public sealed class EdgeClimbTriggerActivate : Behaviour
{
    public BoxCollider triggerToActivate = null!;

    protected override void OnTriggerEnter(Collider other) => triggerToActivate.Enabled = true;
}

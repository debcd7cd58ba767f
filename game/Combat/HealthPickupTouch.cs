using Engine.Diagnostics;
using Engine.Physics;
using Game.Input;
using Kit.Items;
using Kit;

namespace Game.Combat;

/// <summary>The kit's health pickup with the game's reaction: walking into it toggles the use flag.</summary>
public class HealthPickupTouch : HealthPickup
{
    protected override void OnTouched(Collider other)
    {
        if (other is null || !other.CompareTag(KitTags.Player))
        {
            return;
        }

        Log.Info("enter");
        if (InputControl.instance is { } input)
        {
            input.useHold = !input.useHold;
        }
    }
}

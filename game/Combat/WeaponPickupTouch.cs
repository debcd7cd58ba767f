using Engine.Physics;
using Game.Input;
using Kit.Items;
using Kit;

namespace Game.Combat;

/// <summary>The kit's weapon pickup with the game's reaction: the player's touch calls use.</summary>
public class WeaponPickupTouch : WeaponPickup
{
    protected override void OnTouched(Collider other)
    {
        if (other is not null && other.CompareTag(KitTags.Player))
        {
            InputControl.instance?.use();
        }
    }
}

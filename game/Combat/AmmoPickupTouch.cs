using Engine.Core;
using Engine.Physics;
using Game.Input;
using Kit.Items;
using Kit;

namespace Game.Combat;

/// <summary>The kit's ammunition pickup with the game's reaction: the player's touch calls use, and any touch removes it.</summary>
public class AmmoPickupTouch : AmmoPickup
{
    protected override void OnTouched(Collider other)
    {
        if (other is not null && other.CompareTag(KitTags.Player))
        {
            InputControl.instance?.use();
        }

        SceneObject.Destroy(Owner);
    }
}

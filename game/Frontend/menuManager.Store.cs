using Engine.Animation;
using Engine.Audio;
using Game.Weapons;

namespace Game.Frontend;

/// <summary>Firing the weapon shown in the store's 3D view: its animation and its sound.</summary>
public partial class menuManager
{
    public void firePistol()
    {
        var shown = weaponStore.instance.assaults;
        var table = StoreWeapon.For(Host);
        for (int i = 0; i < shown.Length && i < table.Count && i < WeaponAnimators.Length && i < fireSounds.Length; i++)
        {
            if (!shown[i].ActiveSelf)
            {
                continue;
            }

            // From the start on every press, also while the last shot's animation still plays.
            WeaponAnimators[i].GetComponent<Animator>()!.Play(table[i].FireState, 0, 0f);
            GetComponent<AudioSource>()!.PlayOneShot(fireSounds[i], 1f);
        }
    }
}

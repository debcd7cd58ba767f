using Engine.Animation;
using Engine.Audio;
using Engine.Core;

namespace Game.Frontend;

/// <summary>Firing the weapon shown in the store's 3D view: its animation and its sound.</summary>
public partial class menuManager
{
    /// <summary>The fire animation of each weapon's model, by weapon index.</summary>
    public static readonly string[] FireStates = ["pistolanimformenu", "m4menu", "akmenu", "shotgunanim"];

    public void firePistol()
    {
        var shown = weaponStore.instance.assaults;
        for (int i = 0; i < shown.Length && i < FireStates.Length; i++)
        {
            if (!shown[i].ActiveSelf)
            {
                continue;
            }

            // From the start on every press, also while the last shot's animation still plays.
            WeaponAnimator(i).GetComponent<Animator>()!.Play(FireStates[i], 0, 0f);
            GetComponent<AudioSource>()!.PlayOneShot(fireSounds[i], 1f);
        }
    }

    SceneObject WeaponAnimator(int weapon) => weapon switch
    {
        0 => pistolAnimator,
        1 => M4Animator,
        2 => ak47Animator,
        _ => shotgunAnimator,
    };
}

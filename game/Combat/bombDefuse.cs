using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using Kit;

namespace Game.Combat;

/// <summary>The bomb's trigger: the player walking in shows the defusing panel and stops time.</summary>
public sealed class bombDefuse : Behaviour
{
    public SceneObject bombPanel = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        // Once defused the panel stays shut: stopping time again would freeze the level's closing for good.
        if (other.CompareTag(KitTags.Player) && GetComponent<bombDefuseSuccess>() is not { IsDefused: true })
        {
            bombPanel.SetActive(true);
            Clock.TimeScale = 0f;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(KitTags.Player))
        {
            Log.Info("EXITTTTTTTTTTTTTTTT");
        }
    }
}

#pragma warning disable CS8981 // The weapon helper keeps its design name.
using Engine.Core;
using Game.Level;

namespace Game.Combat;

/// <summary>Switches a weapon's light (its child 4) off on levels that are not dark.</summary>
public sealed class lightofgun : Behaviour
{
    public const int LightChild = 4;

    protected override void Start()
    {
        if (!gamePlayManager.instance.IsLightOn && Transform.ChildCount > LightChild)
        {
            Transform.GetChild(LightChild).Owner.SetActive(false);
        }
    }
}

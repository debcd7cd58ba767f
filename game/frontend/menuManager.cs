using Engine.Core;

namespace Game.Frontend;

/// <summary>The menu controller. The hand-over state the level scene shares is in menuManager.HandOver.cs.</summary>
public partial class menuManager : Behaviour
{
    protected override void Start()
    {
        instance = this;
    }
}

using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Look;

namespace Game.Scenes.Menu;

/// <summary>Under the weapon's name in the store: OWNED or LOCKED, as the buy control shows or not.</summary>
internal sealed class OwnershipBadge : Behaviour
{
    public weaponStore Store = null!;
    public Label Badge = null!;

    bool? shownLocked;

    protected override void Update()
    {
        bool locked = Store.buyBtn.ActiveSelf;
        if (shownLocked == locked)
        {
            return;
        }

        shownLocked = locked;
        Badge.Text = locked ? "LOCKED" : "OWNED";
        Badge.Color = locked ? FrontPalette.Leave : FrontPalette.Go;
    }
}

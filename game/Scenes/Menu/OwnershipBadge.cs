using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Look;

namespace Game.Scenes.Menu;

/// <summary>Under the weapon's name in the store: OWNED or LOCKED, as the buy control shows or not.</summary>
internal sealed class OwnershipBadge : Behaviour
{
    public weaponStore store = null!;
    public Label badge = null!;

    bool? shownLocked;

    protected override void Update()
    {
        bool locked = store.buyBtn.ActiveSelf;
        if (shownLocked == locked)
        {
            return;
        }

        shownLocked = locked;
        badge.Text = locked ? "LOCKED" : "OWNED";
        badge.Color = locked ? FrontPalette.Leave : FrontPalette.Go;
    }
}

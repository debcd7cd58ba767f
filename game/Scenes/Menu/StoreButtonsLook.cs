using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Frontend;
using Game.Progress;

namespace Game.Scenes.Menu;

/// <summary>
/// Makes the store's buttons say what they will do: BUY looks disabled, with the coins still missing under it, while
/// the balance is short (a press still says "Not enough coins"); and while a locked gun is shown, where the start
/// control is hidden, a disabled START MISSION stands in its place, so the way on never vanishes.
/// </summary>
internal sealed class StoreButtonsLook : Behaviour
{
    static readonly Color Short = new(0.55f, 0.55f, 0.55f, 0.75f);

    public weaponStore Store = null!;
    public Button Buy = null!;
    public Label Missing = null!;
    public SceneObject LockedStart = null!;

    int shownShort = -1;

    protected override void Update()
    {
        bool locked = !Store.startBtn.ActiveSelf;
        if (LockedStart.ActiveSelf != locked)
        {
            LockedStart.SetActive(locked);
        }

        int price = Store.buyBtn.ActiveSelf && Store.ShownWeapon is { } weapon ? weapon.Price : 0;
        int shortBy = Math.Max(0, price - Host.Prefs.GetInt(ProgressKeys.Cash));
        if (shortBy == shownShort)
        {
            return;
        }

        shownShort = shortBy;
        bool enough = shortBy == 0;
        Buy.NormalColor = enough ? Color.White : Short;
        Buy.HoverColor = enough ? new Color(1.1f, 1.1f, 1.1f) : Short;
        Buy.PressedColor = enough ? new Color(0.78f, 0.78f, 0.78f) : Short;
        Buy.HoverScale = enough ? 1.03f : 1f;
        Missing.Text = enough ? "" : shortBy.ToString("N0", CultureInfo.InvariantCulture) + " MORE COINS NEEDED";
    }
}

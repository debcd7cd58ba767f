/*
 * Lays out the weapon store and wires it to the code that runs it. Build puts a weaponStore on the
 * panel and fills its fields with the widgets as they are made, while the 3D models come ready
 * from the WeaponDisplay. Browsing and buying go to the store component; going back, starting and
 * test firing go to the menu. OwnershipBadge and StoreButtonsLook sit on the same panel and read
 * the store. The panel is returned hidden.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Look;
using Game.Weapons;

namespace Game.Scenes.Menu;

/// <summary>
/// The weapon store: the 3D weapon in the clear middle between the arrows, its name above, the stat bars on the
/// left, the price tag with buy or the start control on the right, and a test-fire control below.
/// </summary>
internal static class StoreScreen
{
    public static SceneObject Build(SceneObject root, menuManager menu, WeaponDisplay display, Canvas mainCanvas)
    {
        var panel = FrontWidgets.Group(root, "Store").Owner;
        FrontWidgets.ScreenTitle(panel, "WEAPON STORE");
        FrontWidgets.Button(panel, "Back", "< LEVELS", FrontPalette.Neutral, UiAnchor.TopLeft, new Vector2(32f, -18f), new Vector2(190f, 60f), menu.backtoLevels, 26f);
        var store = panel.AddComponent<weaponStore>();
        store.mainCanvas = mainCanvas;
        store.assaultObj = display.View;
        store.assaults = display.Models;
        // The names follow StoreWeapon.For, the same table WeaponDisplay builds its models from,
        // so a name and a model at one index belong to the same gun. Reordering one without the
        // other would mislabel guns.
        store.weaponName = [.. StoreWeapon.For(Runtime.Host).Select(w => w.StoreName)];
        store.cashTxt = FrontWidgets.CashBadge(panel, UiAnchor.TopRight, new Vector2(-32f, -21f));
        store.weaponNameText = FrontWidgets.Text(panel, "Weapon Name", "PISTOL", 50f, UiAnchor.Top, new Vector2(0f, -108f), new Vector2(600f, 58f), bold: true);
        var badge = panel.AddComponent<OwnershipBadge>();
        badge.Store = store;
        badge.Badge = FrontWidgets.Text(panel, "Ownership", "OWNED", 24f, UiAnchor.Top, new Vector2(0f, -166f), new Vector2(300f, 30f), bold: true);

        // The arrows' inner edges lie at 210 from the centre, beyond the 185 that
        // WeaponDisplay.ClearHalfWidth allows the gun, so keep the two in step when moving them.
        FrontWidgets.Button(panel, "Previous Weapon", "<", FrontPalette.Accent, UiAnchor.Center, new Vector2(-250f, 10f), new Vector2(80f, 120f), store.prev_Weapon, 48f);
        FrontWidgets.Button(panel, "Next Weapon", ">", FrontPalette.Accent, UiAnchor.Center, new Vector2(250f, 10f), new Vector2(80f, 120f), store.next_Weapon, 48f);

        var stats = FrontWidgets.Box(panel, "Stats", FrontPalette.Panel, UiAnchor.Left, new Vector2(40f, 0f), new Vector2(300f, 320f));
        stats.RaycastTarget = false;
        store.accuracyImg = FrontWidgets.StatBar(stats.Owner, "ACCURACY", UiAnchor.Top, new Vector2(0f, -40f), 250f);
        store.fireRateImg = FrontWidgets.StatBar(stats.Owner, "FIRE RATE", UiAnchor.Top, new Vector2(0f, -110f), 250f);
        store.zoomingImg = FrontWidgets.StatBar(stats.Owner, "ZOOM", UiAnchor.Top, new Vector2(0f, -180f), 250f);
        store.damageImg = FrontWidgets.StatBar(stats.Owner, "DAMAGE", UiAnchor.Top, new Vector2(0f, -250f), 250f);

        var price = FrontWidgets.Box(panel, "Price Tag", FrontPalette.Panel, UiAnchor.Right, new Vector2(-40f, 110f), new Vector2(300f, 96f));
        price.RaycastTarget = false;
        FrontWidgets.Coin(price.Owner, UiAnchor.Left, new Vector2(22f, 0f), 52f);
        store.priceTxt = FrontWidgets.Text(price.Owner, "Price", "7500", 44f, UiAnchor.Right, new Vector2(-24f, 0f), new Vector2(200f, 60f), TextAlignment.Right, FrontPalette.Coin, bold: true);
        store.priceImg = price.Owner;
        var buy = FrontWidgets.Button(panel, "Buy", "BUY", FrontPalette.Accent, UiAnchor.Right, new Vector2(-40f, 10f), new Vector2(300f, 92f), store.purchaseWeapon, 40f);
        store.buyBtn = buy.Owner;
        // As a child of the buy button, this line hides along with it; the negative offset puts it
        // just beneath the button.
        var missing = FrontWidgets.Text(buy.Owner, "Missing", "", 18f, UiAnchor.Bottom, new Vector2(0f, -30f), new Vector2(300f, 26f), color: FrontPalette.Leave, bold: true);
        var start = FrontWidgets.Button(panel, "Start", "START MISSION", FrontPalette.Go, UiAnchor.Right, new Vector2(-40f, -140f), new Vector2(300f, 92f), menu.startToLoading, 34f);
        start.FocusFirst = true;
        store.startBtn = start.Owner;
        // Shares the place and size of the real start button, so the two can be swapped without a
        // visible jump. StoreButtonsLook shows this one while the real one is inactive.
        var lockedStart = FrontWidgets.Button(panel, "Start Locked", "START MISSION", FrontPalette.Go, UiAnchor.Right, new Vector2(-40f, -140f), new Vector2(300f, 92f), 34f);
        lockedStart.Interactable = false;
        lockedStart.Owner.SetActive(false);
        // Sits on the panel and not on a button, because it has to keep running while those
        // buttons are switched off.
        panel.AddComponent(new StoreButtonsLook { Store = store, Buy = buy, Missing = missing, LockedStart = lockedStart.Owner });
        // Price and buy begin hidden with start showing, which matches the locked start button
        // hidden above.
        store.priceImg.SetActive(false);
        store.buyBtn.SetActive(false);

        FrontWidgets.Button(panel, "Fire", "TEST FIRE", FrontPalette.Leave, UiAnchor.Bottom, new Vector2(0f, 36f), new Vector2(260f, 76f), menu.firePistol, 30f);
        panel.SetActive(false);
        return panel;
    }
}

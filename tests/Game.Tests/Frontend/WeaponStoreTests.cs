/*
 * Opens the weapon store from the menu and checks that the model shown, the saved choice, the
 * buttons, the labels and the stat bars agree after browsing and buying. Tests start with the
 * Store helper and read weaponStore.instance after it. The weapon on show is whichever object in
 * assaults is active; ShownModel reads that state, and ShowOnly sets it so a test can begin at any
 * weapon. Numbers expected of a weapon come from its StoreWeapon.All entry, at the same index as
 * its model.
 */
using Engine.Hosting;
using Game.Weapons;
using Game.Frontend;
using Game.Progress;
using Platform.Toast;

namespace Game.Tests.Frontend;

/// <summary>The weapon store: opening on the saved choice, browsing, buying, the cash label and the stat bars.</summary>
public class WeaponStoreTests
{
    /// <summary>
    /// Attribute arguments must be constants and the table's length is not one, so test rows carry
    /// this mark and Index turns it into a real position.
    /// </summary>
    const int Last = -1;

    /// <summary>
    /// The first four names are written out to pin the labels, the rest come from the table.
    /// Skip(4) keeps each name at its weapon's index.
    /// </summary>
    static readonly string[] Names = [.. new[] { "PISTOL", "M4", "AK-47", "SHOTGUN" }.Concat(StoreWeapon.All.Skip(4).Select(w => w.StoreName))];

    static int Index(int weapon) => weapon == Last ? StoreWeapon.All.Count - 1 : weapon;

    /// <summary>
    /// The last two rows hold saved numbers the store does not take up, 9 and -2; both fall back to
    /// the pistol at 0. Rows 1 and 3 store no ownership, yet start shows for them.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(9, 0)]
    [InlineData(-2, 0)]
    public void The_store_opens_on_the_saved_choice_with_start_shown_and_describes_the_model_shown(int saved, int shown)
    {
        using var front = Store(p => p.SetInt(ProgressKeys.CurrentSniper, saved));
        var store = weaponStore.instance;

        Assert.Equal(shown, ShownModel(store));
        Assert.True(store.startBtn.ActiveSelf);
        Assert.False(store.buyBtn.ActiveSelf);
        Assert.False(store.priceImg.ActiveSelf);
        Assert.Equal(Names[shown], store.weaponNameText.Text);
        // These fields are the targets the bars move towards, so they are right at once, while the
        // bars' fill needs time.
        Assert.Equal(Targets(shown), (store.accuracy, store.fireRate, store.zooming, store.damage));
        Assert.Equal(1f, front.Host.Clock.TimeScale);
    }

    /// <summary>A locked gun: BUY looks disabled with the coins missing under it while the balance is short (a press
    /// still says so), and a disabled START MISSION stands where the start control went; an owned gun has neither.</summary>
    [Theory]
    [InlineData(500, "7,000 MORE COINS NEEDED")]
    [InlineData(7500, "")]
    public void A_locked_gun_shows_whether_buy_can_work_and_keeps_a_disabled_start(int cash, string missing)
    {
        using var front = Store(p => p.SetInt(ProgressKeys.Cash, cash));
        front.Click("Main Canvas/Store/Next Weapon");
        front.Frames(1);
        var buy = FrontHost.Shown("Main Canvas/Store/Buy").GetComponent<Engine.Ui.Button>()!;
        var locked = FrontHost.Shown("Main Canvas/Store/Start Locked").GetComponent<Engine.Ui.Button>()!;

        // The M4 costs 7500, so a balance of 500 leaves 7,000 missing, and 7500 leaves nothing and
        // an empty label.
        Assert.Equal(missing, FrontHost.Shown("Main Canvas/Store/Buy/Missing").GetComponent<Engine.Ui.Label>()!.Text);
        // Ties the two signs together: the button is see-through exactly when coins are missing.
        Assert.Equal(missing.Length > 0, buy.NormalColor.A < 1f);
        Assert.Equal(Engine.Ui.SelectionState.Disabled, locked.State);
        Assert.False(weaponStore.instance.startBtn.ActiveSelf);

        front.Click("Main Canvas/Store/Previous Weapon");
        front.Frames(1);
        Assert.False(locked.Owner.ActiveSelf);
        Assert.True(weaponStore.instance.startBtn.ActiveSelf);
    }

    // From the shown weapon, next or previous: the weapon shown after, the choice saved, whether buy shows. −1 is the
    // table's last weapon, so the rows that wrap round hold for any number of guns.
    [Theory]
    [InlineData(0, true, "", 1, 0, true)]
    [InlineData(0, false, "", Last, 0, true)]
    [InlineData(Last, true, "", 0, 0, false)]
    [InlineData(1, true, "Ak47", 2, 2, false)]
    [InlineData(1, false, "", 0, 0, false)]
    [InlineData(2, false, "M4", 1, 1, false)]
    [InlineData(2, true, "M4", 3, 0, true)]
    public void Browsing_shows_the_next_or_previous_weapon_and_chooses_it_only_when_owned(int from, bool next, string owned, int to, int chosen, bool buyShown)
    {
        // Both marks must become real positions first, since they index the models, the names and
        // the table below.
        from = Index(from);
        to = Index(to);
        using var front = Store(p =>
        {
            if (owned.Length > 0)
            {
                p.SetInt(owned, ProgressKeys.WeaponOwned);
            }
        });
        var store = weaponStore.instance;
        ShowOnly(store, from);
        // Starting from a saved 0 makes an unwanted save visible: after moving to a gun that is
        // not owned, the choice must still be 0.
        front.Prefs.SetInt(ProgressKeys.CurrentSniper, 0);

        front.Click(next ? "Main Canvas/Store/Next Weapon" : "Main Canvas/Store/Previous Weapon");

        Assert.Equal(to, ShownModel(store));
        // For the row from 2 to 3 with the M4 owned, the shotgun shows but is not owned, so the
        // choice stays 0 and buy appears; owning another gun makes no difference.
        Assert.Equal(chosen, front.Prefs.GetInt(ProgressKeys.CurrentSniper));
        Assert.Equal(buyShown, store.buyBtn.ActiveSelf);
        Assert.Equal(buyShown, store.priceImg.ActiveSelf);
        Assert.Equal(!buyShown, store.startBtn.ActiveSelf);
        Assert.Equal(Names[to], store.weaponNameText.Text);
        Assert.Equal(Targets(to), (store.accuracy, store.fireRate, store.zooming, store.damage));
        if (buyShown)
        {
            Assert.Equal(StoreWeapon.All[to].PriceLabel, store.priceTxt.Text);
        }
    }

    /// <summary>
    /// What is left is the cash less the price: 9000 - 7500 = 1500 for the M4, and 30000 - 25000 =
    /// 5000 for the shotgun. The rows that end at 0 prove that the exact price is enough.
    /// </summary>
    [Theory]
    [InlineData(1, 7500, 0)]
    [InlineData(1, 9000, 1500)]
    [InlineData(2, 18000, 0)]
    [InlineData(3, 30000, 5000)]
    public void Buying_with_enough_cash_owns_the_weapon_takes_the_price_and_chooses_it(int weapon, int cash, int left)
    {
        using var front = Store(p => p.SetInt(ProgressKeys.Cash, cash));
        var store = weaponStore.instance;
        BrowseTo(front, weapon);

        front.Click("Main Canvas/Store/Buy");

        Assert.Equal(left, front.Prefs.GetInt(ProgressKeys.Cash));
        Assert.Equal(ProgressKeys.WeaponOwned, front.Prefs.GetInt(StoreWeapon.All[weapon].OwnershipKey!));
        Assert.Equal(weapon, front.Prefs.GetInt(ProgressKeys.CurrentSniper));
        Assert.True(store.startBtn.ActiveSelf);
        Assert.False(store.buyBtn.ActiveSelf);
        Assert.False(store.priceImg.ActiveSelf);
        // The cash label has no thousands separator, so 1500 reads "1500", unlike the text for
        // missing coins.
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), store.cashTxt.Text);
    }

    [Fact]
    public void One_coin_short_shows_Not_enough_coins_for_about_2_seconds_and_changes_nothing()
    {
        using var front = Store(p => p.SetInt(ProgressKeys.Cash, 7499));
        var store = weaponStore.instance;
        BrowseTo(front, 1);

        store.purchaseWeapon();

        var phone = PhoneActivity.Of(front.Host);
        Assert.Equal("Not enough coins", phone.Showing?.Text);
        Assert.True(front.Host.Log.Contains("Running on UI thread"));
        Assert.Equal(7499, front.Prefs.GetInt(ProgressKeys.Cash));
        // HasKey is stricter than reading the value, as it would also catch a refused purchase
        // that wrote a 0.
        Assert.False(front.Prefs.HasKey(ProgressKeys.M4));
        Assert.Equal(0, front.Prefs.GetInt(ProgressKeys.CurrentSniper));
        Assert.True(store.buyBtn.ActiveSelf);

        // With game time stopped the message must still go away, so its two seconds have to run on
        // unscaled time. The runs below bracket the end between 1.9 s and 2.1 s.
        front.Host.Clock.TimeScale = 0f;
        front.Run(1.9f);
        Assert.NotNull(phone.Showing);
        front.Run(0.2f);
        Assert.Null(phone.Showing);
    }

    [Fact]
    public void Buy_while_the_pistol_shows_or_with_the_view_hidden_does_nothing()
    {
        // The balance would easily pay for the AK-47 at 18000, so an unchanged balance cannot be
        // put down to too little cash.
        using var front = Store(p => p.SetInt(ProgressKeys.Cash, 100000));
        var store = weaponStore.instance;

        store.purchaseWeapon();
        Assert.Equal(100000, front.Prefs.GetInt(ProgressKeys.Cash));

        ShowOnly(store, 2);
        // Hiding the parent view leaves the gun's own ActiveSelf true, so the purchase has to look
        // at the view as well as at the model.
        store.assaultObj.SetActive(false);
        store.purchaseWeapon();
        Assert.Equal(100000, front.Prefs.GetInt(ProgressKeys.Cash));
        Assert.False(front.Prefs.HasKey(ProgressKeys.Ak47));
        Assert.Null(PhoneActivity.Of(front.Host).Showing);
    }

    [Fact]
    public void All_four_bars_move_towards_their_targets_and_settle_within_about_a_second()
    {
        using var front = Store();
        var store = weaponStore.instance;
        // Previous from the pistol wraps to the last weapon, which gives the bars new targets to
        // move to.
        front.Click("Main Canvas/Store/Previous Weapon");
        float before = store.damageImg.FillAmount;

        front.Frames(1);
        Assert.InRange(store.damageImg.FillAmount, before, 0.4f);
        // InRange accepts its own limits, so a bar that had not moved would pass the line above;
        // this one rules that out.
        Assert.NotEqual(before, store.damageImg.FillAmount);

        front.Run(1.5f);
        Assert.Equal(Targets(Index(Last)), (store.accuracyImg.FillAmount, store.fireRateImg.FillAmount, store.zoomingImg.FillAmount, store.damageImg.FillAmount), new FillComparer());
    }

    [Fact]
    public void Closing_the_store_puts_the_main_canvas_back_to_screen_overlay()
    {
        using var front = Store();
        var store = weaponStore.instance;
        // Set to another mode first, so the final check cannot pass merely because the canvas was
        // in overlay all along.
        store.mainCanvas.RenderMode = Engine.Ui.CanvasRenderMode.ScreenCamera;

        front.Click("Main Canvas/Store/Back");

        Assert.Equal(Engine.Ui.CanvasRenderMode.ScreenOverlay, store.mainCanvas.RenderMode);
    }

    static FrontHost Store(Action<Engine.Storage.PrefStore>? prefs = null)
    {
        var front = FrontHost.AtMenu(prefs);
        MenuMovesTests.OpenStore(front);
        return front;
    }

    /// <summary>From the pistol, next until the weapon shows.</summary>
    static void BrowseTo(FrontHost front, int weapon)
    {
        // The index equals the number of clicks only when the pistol is showing: started at weapon
        // 1, a call for 1 would end at 2.
        for (int i = 0; i < weapon; i++)
        {
            front.Click("Main Canvas/Store/Next Weapon");
        }
    }

    /// <summary>
    /// Swaps the models only. Labels, buttons and the saved choice keep their old state until the
    /// store is next browsed.
    /// </summary>
    static void ShowOnly(weaponStore store, int weapon)
    {
        store.hideAssaults();
        store.assaults[weapon].SetActive(true);
    }

    /// <summary>
    /// Gives the index of the active model, and fails the test when none or more than one is
    /// active.
    /// </summary>
    internal static int ShownModel(weaponStore store) => Assert.Single(Enumerable.Range(0, store.assaults.Length), i => store.assaults[i].ActiveSelf);

    /// <summary>
    /// The order must match the tuples it is compared with: accuracy, fire rate, zooming, damage.
    /// All four are floats, so a swapped pair would still compile.
    /// </summary>
    static (float, float, float, float) Targets(int weapon)
    {
        var w = StoreWeapon.All[weapon];
        return (w.Accuracy, w.FireRate, w.Zooming, w.Damage);
    }

    /// <summary>
    /// Compares fills with a tolerance, since a bar easing towards its target may stop a hair away
    /// from it. Each of the four must be less than 0.01 off.
    /// </summary>
    sealed class FillComparer : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 0.01f && MathF.Abs(x.Item2 - y.Item2) < 0.01f
            && MathF.Abs(x.Item3 - y.Item3) < 0.01f && MathF.Abs(x.Item4 - y.Item4) < 0.01f;

        /// <summary>
        /// Equal items must share a hash code. Values such as 0.499 and 0.501 count as equal here
        /// but would hash apart, so one constant serves all.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}

using Engine.Core;
using Engine.Ui;
using Game.Progress;
using Game.Weapons;

namespace Game.Frontend;

/// <summary>
/// The store panel: browse the host's weapon table in the 3D view, see name and stat bars, buy locked ones with cash,
/// and so choose the weapon the level starts with. Only owned weapons are ever written as the choice.
/// </summary>
public sealed class weaponStore : Behaviour
{
    const float BarSpeed = 4f;

    /// <summary>The store that started last.</summary>
    public static weaponStore instance
    {
        get => GameState.Current.Get<weaponStore>()!;
        set => GameState.Current.Set(value);
    }

    /// <summary>The weapon view, parent of the models.</summary>
    public SceneObject assaultObj = null!;

    /// <summary>The weapon models by weapon index; one is shown at a time once the store has opened.</summary>
    public SceneObject[] assaults = [];

    public SceneObject startBtn = null!;
    public SceneObject buyBtn = null!;
    public SceneObject priceImg = null!;
    public Label priceTxt = null!;
    public Label cashTxt = null!;
    public Label weaponNameText = null!;

    /// <summary>The weapons' display names by weapon index.</summary>
    public string[] weaponName = [];

    public float accuracy;
    public float fireRate;
    public float zooming;
    public float damage;

    public Image accuracyImg = null!;
    public Image fireRateImg = null!;
    public Image zoomingImg = null!;
    public Image damageImg = null!;

    public Canvas mainCanvas = null!;

    readonly CachedNumberText cashText = new();

    Engine.Storage.PrefStore Prefs => Host.Prefs;

    IReadOnlyList<StoreWeapon> Weapons => StoreWeapon.For(Host);

    /// <summary>The weapon whose model is shown, or null before the store has opened.</summary>
    public StoreWeapon? ShownWeapon => FirstShown(forward: true) is var j and >= 0 ? Weapons[j] : null;

    public void next_Weapon()
    {
        int shown = FirstShown(forward: true);
        if (shown >= 0)
        {
            ShowWeapon((shown + 1) % assaults.Length);
        }
    }

    public void prev_Weapon()
    {
        int shown = FirstShown(forward: false);
        if (shown >= 0)
        {
            ShowWeapon((shown + assaults.Length - 1) % assaults.Length);
        }
    }

    public void purchaseWeapon()
    {
        if (!assaultObj.ActiveSelf)
        {
            return;
        }

        int j = FirstShown(forward: true);
        if (j < 0 || Weapons[j].OwnershipKey is null)
        {
            return;
        }

        var weapon = Weapons[j];
        if (Prefs.GetInt(ProgressKeys.Cash) < weapon.Price)
        {
            ShowToast.showToastMessage("Not enough coins");
            return;
        }

        buyBtn.SetActive(false);
        priceImg.SetActive(false);
        Prefs.SetInt(weapon.OwnershipKey!, ProgressKeys.WeaponOwned);
        Prefs.SetInt(ProgressKeys.Cash, Prefs.GetInt(ProgressKeys.Cash) - weapon.Price);
        startBtn.SetActive(true);
        Prefs.SetInt(ProgressKeys.CurrentSniper, j);
    }

    public void hideAssaults()
    {
        foreach (var model in assaults)
        {
            model.SetActive(false);
        }
    }

    protected override void Start() => instance = this;

    protected override void OnEnable()
    {
        Clock.TimeScale = 1f;
        assaultObj.SetActive(true);
        hideAssaults();

        // A stored choice outside the table (never written by the game) opens on the pistol.
        int chosen = Prefs.GetInt(ProgressKeys.CurrentSniper);
        int opening = chosen >= 0 && chosen < assaults.Length ? chosen : StoreWeapon.Pistol;
        assaults[opening].SetActive(true);
        weaponNameText.Text = weaponName[opening];
        priceImg.SetActive(false);
        buyBtn.SetActive(false);
        startBtn.SetActive(true);
        SetTargets(Weapons[opening]);
    }

    protected override void Update()
    {
        cashTxt.Text = cashText.Of(Prefs.GetInt(ProgressKeys.Cash));
        float step = MathF.Min(Clock.DeltaTime * BarSpeed, 1f);
        MoveBar(accuracyImg, accuracy, step);
        MoveBar(fireRateImg, fireRate, step);
        MoveBar(zoomingImg, zooming, step);
        MoveBar(damageImg, damage, step);
    }

    protected override void OnDisable() => mainCanvas.RenderMode = CanvasRenderMode.ScreenOverlay;

    void ShowWeapon(int j)
    {
        var weapon = Weapons[j];
        SetTargets(weapon);
        hideAssaults();
        assaults[j].SetActive(true);
        bool owned = weapon.IsOwned(Prefs);
        buyBtn.SetActive(!owned);
        priceImg.SetActive(!owned);
        startBtn.SetActive(owned);
        if (owned)
        {
            Prefs.SetInt(ProgressKeys.CurrentSniper, j);
        }
        else
        {
            priceTxt.Text = weapon.PriceLabel;
        }

        weaponNameText.Text = weaponName[j];
    }

    void SetTargets(StoreWeapon weapon)
    {
        accuracy = weapon.Accuracy;
        fireRate = weapon.FireRate;
        zooming = weapon.Zooming;
        damage = weapon.Damage;
    }

    static void MoveBar(Image bar, float target, float step) => bar.FillAmount += (target - bar.FillAmount) * step;

    /// <summary>The first weapon index whose model is shown, asked from the first or from the last, or −1.</summary>
    int FirstShown(bool forward)
    {
        int count = Math.Min(assaults.Length, Weapons.Count);
        for (int k = 0; k < count; k++)
        {
            int i = forward ? k : count - 1 - k;
            if (assaults[i].ActiveSelf)
            {
                return i;
            }
        }

        return -1;
    }

    protected override void OnDestroy() => GameState.Of(Host).Release(this);
}

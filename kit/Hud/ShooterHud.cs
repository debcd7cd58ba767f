using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Kit.Visuals;

namespace Kit.Hud;

/// <summary>
/// The kit's in-level display: crosshair and hit marker, ammunition, health, the hurt glow round the view's edges, the damage direction
/// (an arrow near the edge pointing at the shooter, and the side it falls on as a value), notices, and the controls
/// help that the "Help" button shows and hides.
/// Texts are rewritten only when their numbers change.
/// </summary>
public sealed class ShooterHud : Behaviour
{
    Image? flash;
    Image? marker;
    Image? health;
    Label? ammo;
    Label? notice;
    Label? weaponName;
    Weapon? shownWeapon;
    DamageArrow? arrow;
    int shownMagazine = -1;
    int shownReserve = -1;
    string shownNotice = "";
    SceneObject? help;

    /// <summary>The named button that shows and hides the help.</summary>
    public const string HelpButton = "Help";

    /// <summary>How strong the hurt glow is at the view's edges at its peak.</summary>
    public const float HurtGlowAlpha = 0.7f;

    public ShooterPlayer? Player { get; set; }

    /// <summary>The hurt glow's colour; a colour-blind set gives one that reads for it.</summary>
    public Color HurtColor { get; set; } = new(0.8f, 0f, 0f);

    /// <summary>The damage arrow's colour, one no soldier's mark shares.</summary>
    public Color ArrowColor { get; set; } = DamageArrow.Magenta;

    /// <summary>The display's root canvas (the game's kit display root).</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>The side of the view the last damage came from while its hint shows, else null.</summary>
    internal DamageSide? HintSide { get; private set; }

    /// <summary>False when the game shows help of its own: the "Help" button then leaves this one alone.</summary>
    public bool OwnHelp { get; set; } = true;

    /// <summary>Whether the controls help is up.</summary>
    internal bool HelpShown => help is { ActiveSelf: true };

    protected override void Awake()
    {
        Canvas = Widgets.Canvas("Kit Display", sortOrder: 5);
        var root = Canvas.Owner;
        // Only the edges: a flash over the whole view hid the soldiers (and their red bars) under sustained fire.
        flash = Widgets.Image(root, "Hurt Flash", Color.Clear, ImageShape.EdgeGlow);
        flash.Rect.Stretch();
        flash.RaycastTarget = false;
        Crosshair(root);
        marker = Widgets.Image(root, "Hit Marker", new Color(1f, 1f, 1f, 0f), ImageShape.Circle);
        marker.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(22f, 22f));
        marker.RaycastTarget = false;
        var back = Widgets.Image(root, "Health Back", new Color(0f, 0f, 0f, 0.45f), ImageShape.RoundedRectangle);
        back.Rect.Place(new Vector2(0f, 0f), new Vector2(170f, 40f), new Vector2(300f, 20f));
        health = Widgets.Image(root, "Health", KitLook.HealthGreen, ImageShape.RoundedRectangle);
        health.Rect.Place(new Vector2(0f, 0f), new Vector2(170f, 40f), new Vector2(296f, 16f));
        health.FillMethod = FillMethod.Horizontal;
        ammo = Widgets.Label(root, "Ammo", "", 34f, TextAlignment.Right);
        ammo.Rect.Place(new Vector2(1f, 0f), new Vector2(-130f, 56f), new Vector2(220f, 50f));
        weaponName = Widgets.Label(root, "Weapon", "", 20f, TextAlignment.Right);
        weaponName.Rect.Place(new Vector2(1f, 0f), new Vector2(-130f, 24f), new Vector2(220f, 28f));
        weaponName.Color = new Color(1f, 1f, 1f, 0.75f);
        notice = Widgets.Label(root, "Notice", "", 28f);
        notice.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(500f, 40f));
        arrow = DamageArrow.Build(root);

        HelpPanel.Reminder(root);
        help = HelpPanel.Build(root);
    }

    protected override void LateUpdate()
    {
        if (help is not null && OwnHelp && Host.Input.WasButtonPressed(HelpButton))
        {
            help.SetActive(!help.ActiveSelf);
        }

        if (Player is null || flash is null)
        {
            return;
        }

        var hurt = HurtColor;
        flash.Color = new Color(hurt.R, hurt.G, hurt.B, Player.HurtFlash * HurtGlowAlpha);
        marker!.Color = Player.HitMarkerLeft > 0f ? (Player.HitMarkerKill ? new Color(1f, 0.25f, 0.2f, 0.9f) : new Color(1f, 1f, 1f, 0.8f)) : Color.Clear;
        health!.FillAmount = Math.Clamp(Player.HitPoints / Player.MaxHitPoints, 0f, 1f);
        if (Player.Weapons?.Current is { } weapon && (weapon.Magazine != shownMagazine || weapon.Reserve != shownReserve))
        {
            shownMagazine = weapon.Magazine;
            shownReserve = weapon.Reserve;
            ammo!.Text = string.Create(CultureInfo.InvariantCulture, $"{shownMagazine} / {shownReserve}");
        }

        if (Player.Weapons?.Current is { } held && !ReferenceEquals(held, shownWeapon))
        {
            shownWeapon = held;
            weaponName!.Text = held.Stats.Name;
        }

        string text = Player.NoticeLeft > 0f ? Player.Notice : "";
        if (!ReferenceEquals(text, shownNotice))
        {
            shownNotice = text;
            notice!.Text = text;
        }

        float angle = Player.HintAngle;
        float alpha = Math.Clamp(Player.HintLeft / ShooterPlayer.HintTime, 0f, 1f) * 0.9f;
        HintSide = alpha > 0f ? DamageArrow.SideOf(angle) : null;
        arrow!.Color = ArrowColor;
        arrow.Show(angle, alpha);
    }

    /// <summary>
    /// A dot with four short ticks around it, dark-edged so it reads on sky and sand alike; all under one "Crosshair"
    /// object, so a display that draws its own hides the whole of this one.
    /// </summary>
    static void Crosshair(SceneObject root)
    {
        var cross = new SceneObject("Crosshair", root);
        RectTransform.Of(cross).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f));
        var dot = Widgets.Image(cross, "Dot", new Color(1f, 1f, 1f, 0.9f), ImageShape.Circle);
        dot.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(4f, 4f));
        dot.RaycastTarget = false;
        for (int i = 0; i < 4; i++)
        {
            var along = i switch { 0 => Vector2.UnitX, 1 => -Vector2.UnitX, 2 => Vector2.UnitY, _ => -Vector2.UnitY };
            var size = i < 2 ? new Vector2(10f, 2f) : new Vector2(2f, 10f);
            var edge = Widgets.Image(cross, "Tick Edge", new Color(0f, 0f, 0f, 0.45f));
            edge.Rect.Place(new Vector2(0.5f, 0.5f), along * 12f, size + new Vector2(2f, 2f));
            edge.RaycastTarget = false;
            var tick = Widgets.Image(cross, "Tick", new Color(1f, 1f, 1f, 0.9f));
            tick.Rect.Place(new Vector2(0.5f, 0.5f), along * 12f, size);
            tick.RaycastTarget = false;
        }
    }

    protected override void OnDestroy()
    {
        if (Canvas is not null)
        {
            SceneObject.Destroy(Canvas.Owner);
        }
    }
}

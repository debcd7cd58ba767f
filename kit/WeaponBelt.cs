using Engine.Audio;
using Engine.Core;
using Kit.Controls;
using Kit.Effects;
using Kit.Weapons;

namespace Kit;

/// <summary>
/// The player's weapon list: numbered slots, the weapon in hand, switching (next, previous, by number; only to weapons
/// held), and firing, reloading and aiming from the controls.
/// </summary>
public sealed class WeaponBelt : Behaviour
{
    readonly List<Weapon> weapons = new();
    ShooterPlayer? player;
    PressEdge fireEdge;
    PressEdge reloadEdge;
    PressEdge nextEdge;
    PressEdge previousEdge;
    int lastSlotAsked = -1;
    double drawnAt;
    double queuedShotUntil = double.NegativeInfinity;
    double nextGunfireReport;

    public IReadOnlyList<Weapon> Weapons => weapons;

    /// <summary>The slot drawn at start.</summary>
    public int FirstWeapon { get; set; } = WeaponCatalog.PistolSlot;

    /// <summary>The slot in hand, or -1.</summary>
    public int CurrentSlot { get; private set; } = -1;

    public Weapon? Current => Get(CurrentSlot);

    /// <summary>Seconds to bring a weapon up after switching.</summary>
    int shotsHeard;
    AudioSource? reloadSound;

    internal float DrawTime { get; set; } = 0.35f;

    public bool IsDrawing => Clock.PreciseTime < drawnAt;

    /// <summary>The weapon in hand's model holder: the kick of each shot, and the switch from one gun to the next.</summary>
    public WeaponSway? Sway { get; set; }

    /// <summary>Pellets of the last shot that hit an enemy, and whether one killed.</summary>
    internal ShotOutcome LastOutcome { get; private set; }

    internal event Action<Weapon>? Switched;

    internal void Add(Weapon weapon)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        weapons.Add(weapon);
        weapon.Owner.SetActive(false);
    }

    public Weapon? Get(int slot)
    {
        foreach (var w in weapons)
        {
            if (w.Slot == slot)
            {
                return w;
            }
        }

        return null;
    }

    /// <summary>The first weapon of the list, by slot, that the player does not have.</summary>
    internal Weapon? FirstLacking()
    {
        Weapon? best = null;
        foreach (var w in weapons)
        {
            if (!w.HasWeapon && (best is null || w.Slot < best.Slot))
            {
                best = w;
            }
        }

        return best;
    }

    /// <summary>Draws the weapon of a slot if the player has it.</summary>
    public bool Select(int slot)
    {
        var next = Get(slot);
        if (next is null || !next.HasWeapon)
        {
            return false;
        }

        if (slot == CurrentSlot)
        {
            return true;
        }

        var old = Current;

        // The pooled source may play something else by now; it is stopped only while it still plays this reload.
        if (old is { IsReloading: true } && reloadSound is { IsDestroyed: false, IsPlaying: true } sound && ReferenceEquals(sound.Clip, KitSound.Reload(old.Stats)))
        {
            sound.Stop();
        }

        reloadSound = null;
        old?.CancelReload();
        CurrentSlot = slot;
        if (Sway is { IsRunning: true } sway)
        {
            // The sway lowers the old gun before it shows the new one.
            sway.Change(old, next);
        }
        else
        {
            old?.Owner.SetActive(false);
            next.Owner.SetActive(true);
        }

        drawnAt = Clock.PreciseTime + DrawTime;
        if (KitSound.Enabled)
        {
            KitSound.PlayClipAt(Host, KitSound.Draw(next.Stats), Transform.Position, 0.5f, spatialBlend: 0f);
        }

        Switched?.Invoke(next);
        return true;
    }

    /// <summary>Starts the gun's reload with its own sound; false when it needs none or cannot. A reload cut short
    /// (a switch) stops its sound.</summary>
    bool Reload(Weapon weapon, double now)
    {
        if (!weapon.StartReload(now))
        {
            return false;
        }

        if (KitSound.Enabled)
        {
            reloadSound = PositionalSound.Play(Host, KitSound.Reload(weapon.Stats), Transform.Position, volume: 0.6f, spatialBlend: 0f);
        }

        return true;
    }

    /// <summary>Draws the next held weapon up the slots, wrapping round; the previous one with <paramref name="step"/> −1.</summary>
    internal bool SelectNext(int step = 1)
    {
        for (int offset = 1; offset <= 10; offset++)
        {
            int slot = (((CurrentSlot < 0 ? 0 : CurrentSlot) + (offset * step)) % 10 + 10) % 10;
            if (Get(slot) is { HasWeapon: true })
            {
                return Select(slot);
            }
        }

        return false;
    }

    protected override void Awake()
    {
        player = GetComponent<ShooterPlayer>();
        foreach (var w in weapons)
        {
            if (w.HasWeapon && w.Magazine == 0 && w.Reserve == 0)
            {
                w.Arm();
            }
        }
    }

    protected override void Start()
    {
        if (!Select(FirstWeapon))
        {
            SelectNext();
        }
    }

    protected override void Update()
    {
        var host = Host;
        var clock = host.Clock;
        double now = clock.PreciseTime;
        var controls = player?.Controls;
        var weapon = Current;
        bool acting = controls is not null && player is { IsDead: false } && clock.TimeScale > 0f;
        bool fireHeld = acting && controls!.FireHeld;
        weapon?.Tick(now, clock.DeltaTime, fireHeld);
        if (!acting)
        {
            fireEdge.Rose(false);
            if (player?.View is { } still)
            {
                still.Aiming = false;
            }

            return;
        }

        Switching(controls!);
        weapon = Current;
        if (weapon is null)
        {
            return;
        }

        if (reloadEdge.Rose(controls!.ReloadRequested))
        {
            Reload(weapon, now);
        }

        if (player!.View is { } view)
        {
            view.Aiming = controls.AimHeld && !weapon.IsReloading && !IsDrawing;
            view.AimFieldOfView = SightsView.FieldOfView(weapon.Stats);
        }

        bool pressed = fireEdge.Rose(fireHeld);
        if (pressed)
        {
            queuedShotUntil = now + 0.15;
        }

        bool wants = weapon.Stats.Automatic ? fireHeld : now <= queuedShotUntil;
        if (!wants || IsDrawing || weapon.IsReloading)
        {
            return;
        }

        if (weapon.Magazine <= 0)
        {
            if (!Reload(weapon, now) && pressed)
            {
                KitSound.PlayAt(Host, SoundNames.Empty, Transform.Position, 0.6f, spatialBlend: 0f);
            }

            return;
        }

        if (weapon.CanShoot(now))
        {
            queuedShotUntil = double.NegativeInfinity;
            Shoot(weapon, controls.AimHeld, now);
        }
    }

    void Switching(IPlayerControls controls)
    {
        if (nextEdge.Rose(controls.NextWeaponRequested))
        {
            SelectNext();
        }

        if (previousEdge.Rose(controls.PreviousWeaponRequested))
        {
            SelectNext(-1);
        }

        int asked = controls.WeaponSlotRequested;
        if (asked != lastSlotAsked && asked >= 0)
        {
            Select(asked);
        }

        lastSlotAsked = asked;
    }

    void Shoot(Weapon weapon, bool aiming, double now)
    {
        var host = Host;
        var stats = weapon.Stats;
        var eye = player!.Eye;
        var origin = eye.Position;
        var forward = eye.Forward;
        float spread = CurrentSpread(weapon, aiming);
        var outcome = ShotOutcome.Miss;
        for (int i = 0; i < stats.Pellets; i++)
        {
            var direction = ShotSpread.Apply(forward, spread, host.Random);
            var pellet = ShotResolver.Fire(host.Physics, player, origin, direction, stats.Range, stats.Damage, weapon);
            if (pellet > outcome)
            {
                outcome = pellet;
            }
        }

        ShooterWorld.Of(host).ReportShotPast(origin, forward, stats.Range);
        LastOutcome = outcome;
        if (outcome is ShotOutcome.Flesh or ShotOutcome.Kill)
        {
            player.ShowHitMarker(outcome == ShotOutcome.Kill);
        }

        weapon.SpendShot(now);
        float steady = aiming ? 0.6f : 1f;
        float kick = stats.Recoil * steady;
        player.Look?.AddRecoil(kick, host.Random.Range(-0.35f, 0.35f) * kick, stats.RecoilReturn);
        Sway?.Kick(steady);
        weapon.GetComponent<MuzzleFlash>()?.Show(now, player.View?.AimAmount ?? (aiming ? 1f : 0f));
        KitSound.PlayClipAt(Host, KitSound.Gunshot(stats.Sound, stats.Report), origin, 0.9f, spatialBlend: 0f, pitch: KitSound.ShotPitch(++shotsHeard));
        if (now >= nextGunfireReport)
        {
            nextGunfireReport = now + 0.25;
            ShooterWorld.Of(host).ReportGunfire(origin, stats.HeardWithin);
        }
    }

    /// <summary>The spread of the next shot: the weapon's, widened by moving, jumping and firing on, narrowed by crouching.</summary>
    internal float CurrentSpread(Weapon weapon, bool aiming)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        var stats = weapon.Stats;
        float spread = aiming ? stats.AimSpread : stats.HipSpread;
        if (player?.Walker is { } walker)
        {
            spread *= 1f + (0.7f * walker.MoveAmount);
            if (!walker.IsGrounded)
            {
                spread *= 1.8f;
            }

            if (walker.IsCrouching)
            {
                spread *= 0.75f;
            }
        }

        return spread + weapon.BloomNow;
    }
}

using Engine.Core;
using Kit.Weapons;

namespace Kit;

/// <summary>
/// One weapon of the player's list: whether the player has it, its ammunition, its fire and reload timing.
/// The weapon list drives it; its object is the model shown by the weapon camera.
/// </summary>
public class Weapon : Behaviour
{
    double nextShotAt;
    double reloadEndsAt;
    float bloom;

    public WeaponStats Stats { get; set; } = WeaponCatalog.Pistol;

    public int Slot => Stats.Slot;

    public bool HasWeapon { get; set; }

    /// <summary>Rounds in the magazine.</summary>
    public int Magazine { get; set; }

    /// <summary>Rounds carried besides the magazine.</summary>
    public int Reserve { get; set; }

    public bool IsReloading { get; private set; }

    /// <summary>Spread added by firing on, in degrees.</summary>
    internal float BloomNow => bloom;

    /// <summary>The bullet-camera bullet this weapon may launch; a setting the kit itself does not read.</summary>
    public ObjectTemplate? Bullet { get; set; }

    /// <summary>Where a launched bullet starts.</summary>
    public Transform? BulletPosition { get; set; }

    /// <summary>A lighter bullet that only flies to the impact point.</summary>
    internal ObjectTemplate? SimpleBullet { get; set; }

    /// <summary>Raised after each shot.</summary>
    public event Action<Weapon>? Fired;

    /// <summary>
    /// Raised for each pellet that strikes an enemy's body part, after the impact object was placed at the hit point
    /// and before the damage lands, with whether it will kill: where a killing shot can launch the bullet camera's
    /// bullet from <see cref="Bullet"/> at <see cref="BulletPosition"/>. The kit itself makes nothing here.
    /// </summary>
    public event Action<Weapon, EnemyHitPreview>? BeforeEnemyHit;

    /// <summary>The game calls this on every enemy death; the kit gives it no effect.</summary>
#pragma warning disable CA1822 // An instance hook the game calls on a weapon it holds.
    internal void ShowAction()
    {
    }
#pragma warning restore CA1822

    /// <summary>A pellet is about to hit an enemy; derived weapons can act here as well as listeners.</summary>
    protected internal virtual void SeeEnemyHit(EnemyHitPreview preview) => BeforeEnemyHit?.Invoke(this, preview);

    /// <summary>Fills the magazine and the starting reserve.</summary>
    internal void Arm()
    {
        Magazine = Stats.MagazineSize;
        Reserve = Stats.StartReserve;
        IsReloading = false;
    }

    /// <summary>Gives rounds into the reserve up to its cap; returns how many fitted.</summary>
    internal int AddAmmo(int rounds)
    {
        int room = Math.Max(0, Stats.MaxReserve - Reserve);
        int given = Math.Clamp(rounds, 0, room);
        Reserve += given;
        return given;
    }

    internal bool CanShoot(double now) => HasWeapon && !IsReloading && Magazine > 0 && now >= nextShotAt;

    public bool ReadyForShot(double now) => now >= nextShotAt;

    /// <summary>Takes one round and sets the time of the next shot.</summary>
    internal void SpendShot(double now)
    {
        Magazine--;
        nextShotAt = now + Stats.FireInterval;
        bloom = MathF.Min(bloom + Stats.Bloom, 3f);
        Fired?.Invoke(this);
    }

    /// <summary>Delays the next shot (a dry click, drawing the weapon).</summary>
    internal void Hold(double until) => nextShotAt = Math.Max(nextShotAt, until);

    /// <summary>Starts a reload when there is room in the magazine and rounds in reserve.</summary>
    internal bool StartReload(double now)
    {
        if (IsReloading || !HasWeapon || Magazine >= Stats.MagazineSize || Reserve <= 0)
        {
            return false;
        }

        IsReloading = true;
        reloadEndsAt = now + Stats.ReloadTime;
        return true;
    }

    /// <summary>0 to 1 through the reload under way.</summary>
    internal float ReloadProgress(double now) =>
        IsReloading ? Math.Clamp(1f - (float)((reloadEndsAt - now) / Stats.ReloadTime), 0f, 1f) : 0f;

    internal void CancelReload() => IsReloading = false;

    /// <summary>Advances timers: finishes a reload, lets bloom fade.</summary>
    internal void Tick(double now, float dt, bool firing)
    {
        if (IsReloading && now >= reloadEndsAt)
        {
            int moved = Math.Min(Stats.MagazineSize - Magazine, Reserve);
            Magazine += moved;
            Reserve -= moved;
            IsReloading = false;
        }

        if (!firing)
        {
            bloom = MathF.Max(0f, bloom - (dt * 5f));
        }
    }
}

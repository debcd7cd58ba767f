using Engine.Audio;
using Kit.Visuals.Guns;

namespace Kit.Weapons;

/// <summary>
/// Everything the kit knows of one gun: how it shoots, how it sits in the hands, how it is drawn and how it sounds.
/// Angles in degrees, times in seconds of game time. The game's store wraps one of these per gun.
/// </summary>
public sealed record WeaponStats
{
    public required string Name { get; init; }

    /// <summary>The weapon list's slot, 0 to 9.</summary>
    public required int Slot { get; init; }

    /// <summary>Damage of one pellet (one bullet for most weapons).</summary>
    public required float Damage { get; init; }

    public int Pellets { get; init; } = 1;

    /// <summary>Seconds between shots.</summary>
    public required float FireInterval { get; init; }

    public bool Automatic { get; init; }

    /// <summary>Half angle of the cone shots land in, from the hip and while aiming.</summary>
    public required float HipSpread { get; init; }

    public required float AimSpread { get; init; }

    /// <summary>Extra spread each shot adds while firing on; it fades when the trigger rests.</summary>
    internal float Bloom { get; init; } = 0.3f;

    internal float Range { get; init; } = 150f;

    public required int MagazineSize { get; init; }

    public required int StartReserve { get; init; }

    public required int MaxReserve { get; init; }

    public required float ReloadTime { get; init; }

    /// <summary>Upward kick of the view per shot.</summary>
    public required float Recoil { get; init; }

    /// <summary>
    /// The share of each kick the view comes back by on its own; the rest climbs, shot on shot, for the player to pull
    /// down. Guns fired a shot at a time come back most of the way.
    /// </summary>
    internal float RecoilReturn { get; init; } = 0.55f;

    public required float AimFieldOfView { get; init; }

    /// <summary>The shot's clip name, made from <see cref="Report"/>.</summary>
    public required string Sound { get; init; }

    /// <summary>How the shot sounds: the recipe the clip named <see cref="Sound"/> is synthesised from.</summary>
    public required GunshotStyle Report { get; init; }

    /// <summary>How it sounds in the hands: its reload and its draw.</summary>
    internal HandlingSound HandlingSound { get; init; } = HandlingSound.M4;

    /// <summary>The drawing every mesh of the gun is made from (in hand, lying about, in the store), made on first use.</summary>
    public required Lazy<GunBlueprint> Drawing { get; init; }

    internal WeaponHandling Handling { get; init; } = new();

    internal float FlashSize { get; init; } = 1f;

    /// <summary>How far the shot is heard by enemies, in metres.</summary>
    internal float HeardWithin { get; init; } = 45f;

    /// <summary>All pellets of one shot together.</summary>
    internal float DamagePerShot => Damage * Pellets;

    internal float ShotsPerSecond => 1f / FireInterval;
}

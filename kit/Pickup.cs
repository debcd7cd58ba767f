using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Kit.Effects;
using Kit.Player;

namespace Kit;

/// <summary>
/// An item the player takes with the use flag while touching it (or looking at it from close by). Its object is tagged
/// "Usable" and carries a trigger. The game derives from the concrete kinds to add its own reaction to the touch.
/// </summary>
public abstract class Pickup : Behaviour
{
    ShooterPlayer? inside;

    /// <summary>The player touching the item now, if any.</summary>
    public ShooterPlayer? Toucher => inside;

    /// <summary>Gives the item's effect; false when the player has no use for it now (it then stays).</summary>
    internal abstract bool Give(ShooterPlayer player);

    /// <summary>Whether <see cref="Give"/> would do something now, without doing it: what the take prompt asks.</summary>
    internal abstract bool Wanted(ShooterPlayer player);

    /// <summary>The short line shown when taken.</summary>
    internal abstract string Notice { get; }

    /// <summary>Takes the item: its effect, a sound and a notice, and the item goes.</summary>
    internal bool Take(ShooterPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (IsDestroyed || Owner.IsDestroyed || !Give(player))
        {
            return false;
        }

        KitSound.PlayAt(Host, SoundNames.Pickup, Transform.Position, 0.8f, spatialBlend: 0f);
        player.ShowNotice(Notice);
        SceneObject.Destroy(Owner);
        Enabled = false;
        return true;
    }

    protected override void OnEnable() => ShooterWorld.Of(Host).Add(this);

    protected override void OnDisable() => ShooterWorld.Of(Host).Remove(this);

    /// <summary>Something entered the trigger; the game adds its reaction here.</summary>
    protected virtual void OnTouched(Collider other)
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.GetComponent<ShooterPlayer>() is { } player)
        {
            inside = player;
        }

        OnTouched(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (inside is not null && other.Owner == inside.Owner)
        {
            inside = null;
        }
    }

    protected override void Update()
    {
        if (inside is { IsDead: false, Controls.UseRequested: true })
        {
            Take(inside);
        }
    }
}

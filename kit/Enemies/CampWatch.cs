using System.Numerics;
using Engine.Hosting;

namespace Kit.Enemies;

/// <summary>
/// Whether the player has stayed in one spot too long, and who is pushing them out of it. Camping is staying within
/// <see cref="Radius"/> of one place; a push is a wave of at most two soldiers, each from its own side, and the next
/// wave comes only after as long again. Kept per host; soldiers feed it the player's place each frame.
/// </summary>
public sealed class CampWatch : IEngineSystem
{
    /// <summary>Metres the player may wander and still be in the same spot.</summary>
    public const float Radius = 3.5f;

    /// <summary>Soldiers in one wave.</summary>
    public const int WaveSize = 2;

    /// <summary>Seconds after a wave opens within which a second soldier may still join it.</summary>
    const double JoinWithin = 2.0;

    Vector3 anchor;
    double anchorSince = double.NaN;
    double lastTracked = double.NaN;
    double waveOpenedAt = double.NegativeInfinity;
    double nextWaveAt = double.NegativeInfinity;
    int inWave;

    CampWatch()
    {
    }

    public SystemPhases Phases => SystemPhases.None;

    public int Order => SystemOrder.Registry;

    /// <summary>The spot the player is keeping to.</summary>
    public Vector3 Spot => anchor;

    public static CampWatch Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetOrAddSystem(static _ => new CampWatch());
    }

    /// <summary>Seconds the player has kept to <see cref="Spot"/> at <paramref name="now"/>.</summary>
    public double CampedFor(double now) => double.IsNaN(anchorSince) ? 0 : now - anchorSince;

    /// <summary>The player is at <paramref name="feet"/>; called by every soldier, counted once a frame.</summary>
    public void Track(Vector3 feet, double now)
    {
        if (now == lastTracked)
        {
            return;
        }

        lastTracked = now;
        float dx = feet.X - anchor.X, dz = feet.Z - anchor.Z;
        if (double.IsNaN(anchorSince) || (dx * dx) + (dz * dz) > Radius * Radius)
        {
            anchor = feet;
            anchorSince = now;
            inWave = 0;
            waveOpenedAt = double.NegativeInfinity;
            nextWaveAt = double.NegativeInfinity;
        }
    }

    /// <summary>Asks to push the camper, who has camped <paramref name="campSeconds"/> or more; gives the side to come
    /// from (+1 or −1, the two of a wave opposite) or false when the wave is full or not due.</summary>
    public bool TryJoinPush(double now, float campSeconds, out float side)
    {
        side = 0f;
        if (campSeconds <= 0f || !(now - anchorSince >= campSeconds))
        {
            return false;
        }

        if (inWave > 0 && inWave < WaveSize && now - waveOpenedAt <= JoinWithin)
        {
            side = (inWave++ & 1) == 0 ? 1f : -1f;
            return true;
        }

        if (now < nextWaveAt)
        {
            return false;
        }

        waveOpenedAt = now;
        nextWaveAt = now + campSeconds;
        inWave = 1;
        side = 1f;
        return true;
    }
}

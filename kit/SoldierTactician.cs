using System.Numerics;
using Kit.Enemies;

namespace Kit;

/// <summary>A soldier's tactics, as its level's allow: a flank at a fresh sighting when it is not alone, cover and a
/// peek out when under fire, a push from its own side on a player who camps where it knows.</summary>
internal sealed class SoldierTactician(EnemyController owner, SoldierLegs legs)
{
    TacticMove tactic;
    int tacticLeg;
    Vector3 tacticPoint;
    Vector3 peekPoint;
    double tacticUntil;
    double nextCoverAt;
    bool flankWeighed;
    float pushSide;
    Vector3 knownPlace;
    double knownAt = double.NegativeInfinity;

    /// <summary>Seconds a shot-at soldier stays hidden before it peeks out.</summary>
    const float HideMinSeconds = 1.2f;
    const float HideMaxSeconds = 2.2f;

    /// <summary>Seconds after peeking out before cover is sought again, so a soldier fights between hides.</summary>
    const float CoverRestSeconds = 6f;

    /// <summary>Metres within which another soldier makes this one not alone, for flanking.</summary>
    const float CompanyMetres = 30f;

    /// <summary>Metres from the camper's spot at which a push has done its work and the soldier fights as usual.</summary>
    const float PushCloseMetres = 4f;

    /// <summary>Degrees round the camper's spot, from its own bearing, a pusher swings to come in by its side; the
    /// first that is a clear run.</summary>
    static readonly float[] PushSwings = [80f, 110f, 55f];

    /// <summary>Seconds a camper's spot stays known to a soldier after it last saw or heard them there.</summary>
    const double KnownFor = 10.0;

    /// <summary>The tactic under way, if any.</summary>
    public TacticMove Move => tactic;

    /// <summary>Seen or heard there: the place a camp push goes for.</summary>
    public void Know(Vector3 place, double now)
    {
        knownPlace = place;
        knownAt = now;
    }

    /// <summary>A fresh sighting: a flank is weighed again at the next step of the fight.</summary>
    public void FreshSighting() => flankWeighed = false;

    /// <summary>Ends the tactic under way (the player is gone).</summary>
    public void Drop() => tactic = TacticMove.None;

    /// <summary>One step of the tactic under way; false when there is none, or it has just ended, and the soldier
    /// fights as usual.</summary>
    public bool Step(ShooterPlayer player, float dt, double now) => tactic switch
    {
        TacticMove.Cover => Hide(player, dt, now),
        TacticMove.Push => Push(player, dt, now),
        TacticMove.Flank => Flank(dt, now),
        _ => false,
    };

    /// <summary>Once a sighting, with the player in sight at <paramref name="distance"/>: whether to swing out to a
    /// flank instead, in which case it has taken its first step there.</summary>
    public bool WeighFlank(Vector3 target, float distance, float dt, double now)
    {
        if (flankWeighed)
        {
            return false;
        }

        flankWeighed = true;
        if (StartFlank(target, distance, now))
        {
            Flank(dt, now);
            return true;
        }

        return false;
    }

    /// <summary>Hit or shot near: run to the nearest place out of the player's sight, if the tactics say so and the
    /// last hide was a while ago.</summary>
    public void UnderFire()
    {
        double now = owner.Clock.PreciseTime;
        var player = owner.Player ??= ShooterWorld.Of(owner.Host).Player;
        if (!owner.Tactics.TakesCover || tactic is TacticMove.Cover or TacticMove.Push || now < nextCoverAt || player is null)
        {
            return;
        }

        if (!TacticalPoints.FindCover(owner.Host.Physics, owner.Transform.Position, player.Eye.Position, out var cover))
        {
            nextCoverAt = now + 1.0;
            return;
        }

        owner.Gun?.StopFiring();
        tactic = TacticMove.Cover;
        tacticLeg = 0;
        tacticPoint = cover;
        peekPoint = owner.Transform.Position;
        tacticUntil = now + 3.0;
        nextCoverAt = double.PositiveInfinity;
    }

    /// <summary>Runs to cover, stays hidden a moment, then steps back out to where it stood until it sees the player
    /// again; false once it is out and fighting.</summary>
    bool Hide(ShooterPlayer player, float dt, double now)
    {
        switch (tacticLeg)
        {
            case 0:
                owner.Gun?.StopFiring();
                if (legs.Walk(tacticPoint, owner.RunSpeed, dt, 0.15f) || now > tacticUntil)
                {
                    tacticLeg = 1;
                    tacticUntil = now + owner.Host.Random.Range(HideMinSeconds, HideMaxSeconds);
                }

                return true;
            case 1:
                owner.Gun?.StopFiring();
                legs.Fall(dt);
                legs.TurnTowards(owner.LastSeenPosition, dt);
                if (now >= tacticUntil)
                {
                    tacticLeg = 2;
                    tacticUntil = now + 3.0;
                }

                return true;
            default:
                // Steps back out to where it stood, firing as soon as it sees the player.
                var to = peekPoint - owner.Transform.Position;
                to.Y = 0f;
                if (to.Length() < 0.3f || now > tacticUntil || player.IsDead)
                {
                    tactic = TacticMove.None;
                    nextCoverAt = now + CoverRestSeconds;
                    return false;
                }

                bool facing = legs.TurnTowards(owner.CanSeePlayer ? player.Transform.Position : owner.LastSeenPosition, dt) < 12f;
                legs.MoveAlong(owner.Gun is { InBurst: true } ? Vector3.Zero : to, owner.WalkSpeed, dt);
                if (owner.CanSeePlayer)
                {
                    owner.Gun?.Engage(player, owner, facing && owner.SeenFor >= owner.ReactionDelay, now);
                }

                return true;
        }
    }

    /// <summary>At a fresh sighting, a soldier that is not alone may swing out to the player's side, away from its
    /// nearest squadmate, rather than come straight in.</summary>
    bool StartFlank(Vector3 target, float distance, double now)
    {
        var t = owner.Tactics;
        if (t.FlankShare <= 0f || distance < 9f || owner.Host.Random.Value >= t.FlankShare || NearestSquadmate() is not { } mate)
        {
            return false;
        }

        float range = Math.Clamp(distance * 0.8f, 9f, 16f);
        var physics = owner.Host.Physics;
        bool left = TacticalPoints.FindFlank(physics, owner.Transform.Position, target, range, 70f, out var a);
        bool right = TacticalPoints.FindFlank(physics, owner.Transform.Position, target, range, -70f, out var b);
        if (!left && !right)
        {
            return false;
        }

        var matePosition = mate.Transform.Position;
        tacticPoint = left && (!right || Vector3.DistanceSquared(a, matePosition) >= Vector3.DistanceSquared(b, matePosition)) ? a : b;
        tactic = TacticMove.Flank;
        tacticUntil = now + 6.0;
        return true;
    }

    /// <summary>Runs to the flank point without firing; false once there (or given up), to fight from it.</summary>
    bool Flank(float dt, double now)
    {
        owner.Gun?.StopFiring();
        if (legs.Walk(tacticPoint, owner.RunSpeed, dt, 1.2f) || now > tacticUntil)
        {
            tactic = TacticMove.None;
            return false;
        }

        return true;
    }

    EnemyController? NearestSquadmate()
    {
        var enemies = ShooterWorld.Of(owner.Host).Enemies;
        EnemyController? nearest = null;
        float best = CompanyMetres * CompanyMetres;
        var here = owner.Transform.Position;
        for (int i = 0; i < enemies.Count; i++)
        {
            var other = enemies[i];
            float d = Vector3.DistanceSquared(other.Transform.Position, here);
            if (other != owner && other.State != EnemyState.Dead && d < best)
            {
                best = d;
                nearest = other;
            }
        }

        return nearest;
    }

    /// <summary>Keeps the camp watch up to date and, when the player has kept to a spot this soldier knows of for too
    /// long, joins the push on it.</summary>
    public void WatchCamper(ShooterPlayer player)
    {
        double now = owner.Clock.PreciseTime;
        var watch = CampWatch.Of(owner.Host);
        watch.Track(player.Transform.Position, now);
        if (tactic is TacticMove.Cover or TacticMove.Push || now - knownAt > KnownFor)
        {
            return;
        }

        var off = knownPlace - watch.Spot;
        off.Y = 0f;
        if (off.Length() > CampWatch.Radius + 3f || !watch.TryJoinPush(now, owner.Tactics.CampSeconds, out pushSide))
        {
            return;
        }

        tactic = TacticMove.Push;
        tacticLeg = 1;
        for (int i = 0; i < PushSwings.Length; i++)
        {
            if (TacticalPoints.FindFlank(owner.Host.Physics, owner.Transform.Position, knownPlace, 7f, pushSide * PushSwings[i], out tacticPoint))
            {
                tacticLeg = 0;
                break;
            }
        }

        tacticUntil = now + 16.0;
        if (owner.State != EnemyState.Hunt)
        {
            owner.Enter(EnemyState.Hunt);
        }
    }

    /// <summary>Comes in on the camper's spot by its own side, firing when it sees them; false once there or given up.</summary>
    bool Push(ShooterPlayer player, float dt, double now)
    {
        var goal = tacticLeg == 0 ? tacticPoint : knownPlace;
        var to = goal - owner.Transform.Position;
        to.Y = 0f;
        if (to.Length() < (tacticLeg == 0 ? 1.5f : PushCloseMetres))
        {
            tacticLeg++;
        }

        if (tacticLeg > 1 || now > tacticUntil)
        {
            tactic = TacticMove.None;
            return false;
        }

        if (!owner.CanSeePlayer)
        {
            owner.Gun?.StopFiring();
            legs.Walk(goal, owner.RunSpeed, dt, 0f);
            return true;
        }

        // Seen, it keeps coming at a run, and fires (planted for each burst) once within its fighting range.
        bool facing = legs.TurnTowards(player.Transform.Position, dt) < 12f;
        bool close = Vector3.Distance(owner.Transform.Position, player.Transform.Position) <= owner.PreferredRange;
        legs.MoveAlong(close && owner.Gun is { InBurst: true } ? Vector3.Zero : to, owner.RunSpeed, dt);
        if (close)
        {
            owner.Gun?.Engage(player, owner, facing && owner.SeenFor >= owner.ReactionDelay, now);
        }
        else
        {
            owner.Gun?.StopFiring();
        }

        return true;
    }
}

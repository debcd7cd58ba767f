using System.Numerics;
using Engine.Physics;

namespace Kit;

/// <summary>
/// Places a soldier picks to fight from, found with ray casts against the scenery: a cover point out of the player's
/// sight and a flank point off the straight line to the player. Each is on the ground and reachable in a straight run.
/// </summary>
public static class TacticalPoints
{
    const int Bearings = 16;

    static readonly float[] CoverRadii = [2.5f, 4.5f, 7f];

    /// <summary>Half the width of a soldier and a little more, checked either side of a cover point so no shoulder
    /// shows when it stops a step short.</summary>
    const float Shoulder = 0.5f;

    /// <summary>The nearest place round <paramref name="feet"/>, within a short run, where a soldier standing shows
    /// neither head nor chest (nor a shoulder) to an eye at <paramref name="threatEye"/>.</summary>
    public static bool FindCover(PhysicsWorld physics, Vector3 feet, Vector3 threatEye, out Vector3 cover)
    {
        ArgumentNullException.ThrowIfNull(physics);
        var away = Flat(feet - threatEye);
        float start = MathF.Atan2(away.Z, away.X);
        for (int r = 0; r < CoverRadii.Length; r++)
        {
            for (int b = 0; b < Bearings; b++)
            {
                // Away from the threat first, then round both ways.
                int k = (b + 1) / 2 * ((b & 1) == 0 ? 1 : -1);
                float angle = start + (k * (2f * MathF.PI / Bearings));
                var point = feet + (new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * CoverRadii[r]);
                if (Reachable(physics, feet, point, out var ground) && Hidden(physics, threatEye, ground))
                {
                    cover = ground;
                    return true;
                }
            }
        }

        cover = feet;
        return false;
    }

    /// <summary>A place <paramref name="range"/> metres from the player, swung <paramref name="degrees"/> round them
    /// from the soldier's bearing (positive: anticlockwise seen from above), reachable from <paramref name="feet"/>.</summary>
    public static bool FindFlank(PhysicsWorld physics, Vector3 feet, Vector3 player, float range, float degrees, out Vector3 flank)
    {
        ArgumentNullException.ThrowIfNull(physics);
        var bearing = Flat(feet - player);
        float turn = degrees * (MathF.PI / 180f);
        var swung = Vector3.Transform(bearing, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn));
        var point = player + (swung * range);
        point.Y = feet.Y;
        return Reachable(physics, feet, point, out flank);
    }

    /// <summary>Whether the soldier hidden at <paramref name="feet"/> is out of sight of <paramref name="eye"/>, a
    /// shoulder's width either side included.</summary>
    public static bool Hidden(PhysicsWorld physics, Vector3 eye, Vector3 feet)
    {
        ArgumentNullException.ThrowIfNull(physics);
        var side = Vector3.Cross(Flat(feet - eye), Vector3.UnitY) * Shoulder;
        return !SightLine.Shows(physics, eye, feet) && !SightLine.Shows(physics, eye, feet + side) && !SightLine.Shows(physics, eye, feet - side);
    }

    /// <summary>Whether a straight run from <paramref name="feet"/> to the place over <paramref name="point"/> is clear
    /// at knee and chest height, and there is ground there (given in <paramref name="ground"/>).</summary>
    static bool Reachable(PhysicsWorld physics, Vector3 feet, Vector3 point, out Vector3 ground)
    {
        ground = point;
        var knee = new Vector3(0f, 0.5f, 0f);
        var chest = new Vector3(0f, 1.3f, 0f);
        var run = Flat(point - feet) * Shoulder;
        if (!SightLine.Clear(physics, feet + knee, point + knee + run) || !SightLine.Clear(physics, feet + chest, point + chest + run))
        {
            return false;
        }

        if (!physics.Raycast(point + new Vector3(0f, 1.5f, 0f), -Vector3.UnitY, out RayHit hit, 3f, KitLayers.BlastCoverMask)
            || MathF.Abs(hit.Point.Y - feet.Y) > 0.6f)
        {
            return false;
        }

        ground = hit.Point;
        return true;
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        float length = v.Length();
        return length > 1e-6f ? v / length : Vector3.UnitX;
    }
}

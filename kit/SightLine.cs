using System.Numerics;
using Engine.Physics;

namespace Kit;

/// <summary>Whether scenery stands between two points: people, pickups and triggers let the line through.</summary>
public static class SightLine
{
    internal static bool Clear(PhysicsWorld physics, Vector3 from, Vector3 to)
    {
        ArgumentNullException.ThrowIfNull(physics);
        var line = to - from;
        float length = line.Length();
        return length < 1e-3f || !physics.Raycast(from, line / length, out _, length - 0.05f, KitLayers.BlastCoverMask);
    }

    /// <summary>Whether a soldier standing at <paramref name="feet"/> shows from <paramref name="eye"/>: its head or
    /// its chest in clear view (the bar over the head alone peeking over a roof does not count).</summary>
    public static bool Shows(PhysicsWorld physics, Vector3 eye, Vector3 feet) =>
        Clear(physics, eye, feet + new Vector3(0f, 1.65f, 0f)) || Clear(physics, eye, feet + new Vector3(0f, 1.2f, 0f));
}

/*
 * Finds the ground with a downward ray that ignores players, enemies and other pickups, then
 * creates the item just above it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Kit;

/// <summary>Puts a dropped item on the ground below a point.</summary>
internal static class PickupDrop
{
    public static SceneObject Place(EngineHost host, ObjectTemplate template, Vector3 near)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(template);
        var physics = host.Physics;
        var from = near + new Vector3(0f, 1f, 0f);
        // Starting 1 above near, the 6-long ray ends 5 below it; without a hit, near itself
        // serves.
        var at = physics.Raycast(from, -Vector3.UnitY, out var hit, 6f, KitLayers.BlastCoverMask) ? hit.Point : near;
        return SceneObject.Create(template, at + new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
    }
}

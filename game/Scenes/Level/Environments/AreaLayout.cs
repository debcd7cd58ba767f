using System.Numerics;

namespace Game.Scenes.Level.Environments;

/// <summary>
/// Where play happens in one area: the player's start points (position and heading), the enemies' spawn points with
/// a patrol route each, and a clear spot for the bomb. Spawn point 0 is the first used: far from every start.
/// </summary>
public sealed record AreaLayout(
    IReadOnlyList<(Vector3 At, float Yaw)> Starts,
    IReadOnlyList<Vector3> SpawnPoints,
    IReadOnlyList<Vector3[]> Routes,
    Vector3 BombAt)
{
    public static Vector3 At(float x, float z) => new(x, 0f, z);

    /// <summary>A square patrol round a point, <paramref name="reach"/> metres out.</summary>
    public static Vector3[] Loop(Vector3 around, float reach) =>
    [
        around + new Vector3(reach, 0f, 0f),
        around + new Vector3(0f, 0f, reach),
        around + new Vector3(-reach, 0f, 0f),
        around + new Vector3(0f, 0f, -reach),
    ];
}

using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Game.Level;

/// <summary>
/// Picks a spawn point away from the player: uniform draws until one lies more than <see cref="MinDistance"/> from the
/// player. The draws are bounded: when none of them is far enough, the farthest point is taken, so the choice always ends.
/// </summary>
public static class SpawnPointChoice
{
    public const float MinDistance = 20f;

    public const int MaxDraws = 32;

    /// <summary>The index of the chosen point; with no player every point is far enough.</summary>
    public static int Choose(IReadOnlyList<SceneObject> points, Vector3? player, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(random);
        for (int draw = 0; draw < MaxDraws; draw++)
        {
            int i = random.Range(0, points.Count);
            if (player is not { } at || Vector3.Distance(at, points[i].Transform.Position) > MinDistance)
            {
                return i;
            }
        }

        return Farthest(points, player!.Value);
    }

    static int Farthest(IReadOnlyList<SceneObject> points, Vector3 player)
    {
        int best = 0;
        float bestDistance = float.NegativeInfinity;
        for (int i = 0; i < points.Count; i++)
        {
            float d = Vector3.DistanceSquared(player, points[i].Transform.Position);
            if (d > bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }

        return best;
    }
}

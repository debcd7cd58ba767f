using System.Numerics;

namespace Automation.Bot;

/// <summary>Walks the bot along a path on the level's grid to where it is going, planning the path anew every little
/// while or when the destination moves, and stepping sideways for a moment when it finds itself stuck.</summary>
internal sealed class BotSteering
{
    const float ReplanSeconds = 0.6f;

    readonly List<Vector3> path = new();
    Vector3 goal;
    bool hasGoal;
    double replanAt;
    Vector3 lastPosition;
    double stuckCheckAt;
    double dodgeUntil;
    float dodgeSign = 1f;

    /// <summary>The path it is walking, next corner first.</summary>
    public IReadOnlyList<Vector3> Route => path;

    /// <summary>Drops the path: the next step plans afresh.</summary>
    public void Stop()
    {
        path.Clear();
        hasGoal = false;
    }

    /// <summary>The world direction to walk in now: along the path, or sideways for a moment when stuck.</summary>
    public Vector3 Steer(NavGrid? grid, Vector3 feet, Vector3 destination, double now)
    {
        if (now >= stuckCheckAt)
        {
            if (hasGoal && Vector3.Distance(BotAim.Flat(feet), BotAim.Flat(lastPosition)) < 0.6f)
            {
                dodgeUntil = now + 0.7;
                dodgeSign = -dodgeSign;
                replanAt = now;
            }

            lastPosition = feet;
            stuckCheckAt = now + 1.2;
        }

        if (!hasGoal || now >= replanAt || Vector3.Distance(goal, destination) > 2f)
        {
            goal = destination;
            hasGoal = true;
            replanAt = now + ReplanSeconds;
            if (grid is null || !grid.FindPath(feet, destination, path))
            {
                path.Clear();
                path.Add(destination);
            }
        }

        while (path.Count > 1 && Vector3.Distance(BotAim.Flat(feet), BotAim.Flat(path[0])) < 0.9f)
        {
            path.RemoveAt(0);
        }

        var to = BotAim.Flat(path[0] - feet);
        if (to.LengthSquared() < 0.04f)
        {
            return Vector3.Zero;
        }

        to = Vector3.Normalize(to);
        if (now < dodgeUntil)
        {
            to = Vector3.Normalize(to + (Vector3.Cross(Vector3.UnitY, to) * (1.5f * dodgeSign)));
        }

        return to;
    }
}

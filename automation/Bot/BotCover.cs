using System.Numerics;
using Engine.Physics;
using Kit;

namespace Automation.Bot;

/// <summary>
/// Where a player ducks out of a fight that goes against them: the nearest free spot a short walk away from which
/// scenery hides the chest from every known threat (enemies seen in the last seconds, the minimap's dots close by).
/// </summary>
public sealed class BotCover
{
    /// <summary>Farthest spot looked at, metres; a longer run under fire costs more than it saves.</summary>
    public const float MaxRadius = 12f;

    /// <summary>A walk longer than this many times the straight distance is too far round.</summary>
    const float MaxDetour = 1.8f;

    const float ChestHeight = 1.3f;
    const float ThreatEyeHeight = 1.6f;

    readonly List<Vector3> path = new();

    /// <summary>The nearest hidden spot round <paramref name="feet"/>, or null when there is none close enough.</summary>
    public Vector3? Find(NavGrid grid, PhysicsWorld physics, Vector3 feet, IReadOnlyList<Vector3> threats)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(physics);
        ArgumentNullException.ThrowIfNull(threats);
        if (threats.Count == 0)
        {
            return null;
        }

        for (float r = 2f; r <= MaxRadius; r += 1f)
        {
            int samples = (int)(r * 6f);
            for (int s = 0; s < samples; s++)
            {
                float a = s * (2f * MathF.PI / samples);
                var spot = new Vector3(feet.X + (MathF.Cos(a) * r), grid.GroundHeight, feet.Z + (MathF.Sin(a) * r));
                if (grid.IsFree(spot) && Hidden(physics, spot, threats) && Near(grid, feet, spot, r))
                {
                    return spot;
                }
            }
        }

        return null;
    }

    /// <summary>Whether scenery stands between the chest at <paramref name="spot"/> and each threat's eyes.</summary>
    public static bool Hidden(PhysicsWorld physics, Vector3 spot, IReadOnlyList<Vector3> threats)
    {
        ArgumentNullException.ThrowIfNull(physics);
        ArgumentNullException.ThrowIfNull(threats);
        var chest = spot + new Vector3(0f, ChestHeight, 0f);
        foreach (var t in threats)
        {
            var eye = new Vector3(t.X, spot.Y + ThreatEyeHeight, t.Z);
            if (BotSight.Clear(physics, chest, eye))
            {
                return false;
            }
        }

        return true;
    }

    bool Near(NavGrid grid, Vector3 feet, Vector3 spot, float straight)
    {
        if (!grid.FindPath(feet, spot, path))
        {
            return false;
        }

        float walk = 0f;
        var at = feet;
        foreach (var corner in path)
        {
            walk += Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(corner.X, corner.Z));
            at = corner;
        }

        return walk <= (straight * MaxDetour) + 1f;
    }
}

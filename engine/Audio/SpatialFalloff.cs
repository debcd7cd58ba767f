using System.Numerics;

namespace Engine.Audio;

/// <summary>
/// How a sound fades with distance: full within the minimum distance, then inverse distance (min / d), which stops
/// falling at the maximum distance; and where it sits between the listener's left and right.
/// </summary>
public static class SpatialFalloff
{
    const float ShortestDistance = 0.01f;

    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        float min = MathF.Max(minDistance, ShortestDistance);
        float max = MathF.Max(maxDistance, min);
        float d = Math.Clamp(distance, min, max);
        return min / d;
    }

    /// <summary>Gain factor and pan of a source heard by a listener, blended from flat (0) to fully spatial (1).</summary>
    public static (float Gain, float Pan) Place(Vector3 source, Vector3 listener, Vector3 listenerRight, float blend, float minDistance, float maxDistance)
    {
        float b = Math.Clamp(blend, 0f, 1f);
        if (b <= 0f)
        {
            return (1f, 0f);
        }

        var offset = source - listener;
        float distance = offset.Length();
        float gain = 1f - b + (b * Attenuation(distance, minDistance, maxDistance));
        float side = distance > 1e-4f ? Vector3.Dot(offset / distance, listenerRight) : 0f;
        return (gain, Math.Clamp(b * side, -1f, 1f));
    }
}

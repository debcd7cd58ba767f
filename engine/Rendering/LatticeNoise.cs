namespace Engine.Rendering;

/// <summary>Seeded value noise on an integer lattice that wraps, so images made from it tile without seams.</summary>
internal static class LatticeNoise
{
    /// <summary>A value in 0..1 fixed by the lattice point and the seed alone.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)seed * 0x9E3779B9u;
            h ^= (uint)x * 0x85EBCA6Bu;
            h = (h << 13) | (h >> 19);
            h ^= (uint)y * 0xC2B2AE35u;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return (h >> 8) * (1f / 16777216f);
        }
    }

    /// <summary>Smoothly interpolated lattice values at (x, y) in lattice units, repeating every period.</summary>
    public static float Value(float x, float y, int periodX, int periodY, int seed)
    {
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0);
        float fy = Smooth(y - y0);
        int ax = Wrap(x0, periodX), bx = Wrap(x0 + 1, periodX);
        int ay = Wrap(y0, periodY), by = Wrap(y0 + 1, periodY);
        float top = Lerp(Hash(ax, ay, seed), Hash(bx, ay, seed), fx);
        float bottom = Lerp(Hash(ax, by, seed), Hash(bx, by, seed), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Octaves of <see cref="Value"/>, each twice as fine and <paramref name="persistence"/> as strong; 0..1.</summary>
    public static float Fractal(float x, float y, int periodX, int periodY, int octaves, float persistence, int seed)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (int octave = 0; octave < octaves; octave++)
        {
            int scale = 1 << octave;
            sum += Value(x * scale, y * scale, periodX * scale, periodY * scale, seed + (octave * 7919)) * weight;
            total += weight;
            weight *= persistence;
        }

        return total > 0f ? sum / total : 0f;
    }

    static int Wrap(int value, int period) => period > 0 ? ((value % period) + period) % period : value;

    static float Smooth(float t) => t * t * (3f - (2f * t));

    static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}

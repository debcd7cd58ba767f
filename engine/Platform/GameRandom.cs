using System.Numerics;

namespace Engine.Platform;

/// <summary>
/// The engine-wide random generator (xoshiro128**), seedable so runs repeat exactly.
/// </summary>
public sealed class GameRandom
{
    uint s0;
    uint s1;
    uint s2;
    uint s3;

    public GameRandom(int seed)
    {
        Seed(seed);
    }

    public int CurrentSeed { get; private set; }

    /// <summary>Where the sequence stands; a run's record keeps it so a replay draws the same numbers from there.</summary>
    public RandomState State
    {
        get => new(s0, s1, s2, s3);
        set => (s0, s1, s2, s3) = (value.S0, value.S1, value.S2, value.S3);
    }

    public void Seed(int seed)
    {
        CurrentSeed = seed;
        // Going through uint stops sign extension: seed -1 becomes 4294967295.
        ulong x = (ulong)(uint)seed;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
    }

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        // Widened to long first, since the full int range would overflow an int subtraction.
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        // Scales the draw by its high bits instead of a modulo: for 0 to 10, a draw of 2147483648
        // gives 5.
        return (int)(minInclusive + (long)(((ulong)Next() * span) >> 32));
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>Uniform in 0..1, both included.</summary>
    public float Value => (Next() >> 8) / (float)((1 << 24) - 1);

    public Vector3 InsideUnitSphere
    {
        get
        {
            // Points in the cube are redrawn until one lands in the ball, which keeps the density
            // even but uses a varying number of draws.
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f)
                {
                    return v;
                }
            }
        }
    }

    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f)
                {
                    return v;
                }
            }
        }
    }

    uint Next()
    {
        // Both the result and t must read s1 before the lines below change it.
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

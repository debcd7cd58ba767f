namespace Engine.Audio;

/// <summary>A small xorshift generator: the same seed gives the same noise on every run and runtime.</summary>
internal struct SynthRandom
{
    uint state;

    public SynthRandom(int seed)
    {
        unchecked
        {
            state = ((uint)seed * 2654435761u) ^ 0x9E3779B9u;
        }

        if (state == 0)
        {
            state = 1;
        }
    }

    /// <summary>Uniform in 0..1.</summary>
    public float NextFloat()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    /// <summary>Uniform in −1..1.</summary>
    public float NextSigned() => (NextFloat() * 2f) - 1f;

    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    /// <summary>A seed of its own for each named clip, stable across processes (unlike string hashing).</summary>
    public static int SeedFor(int seed, string name)
    {
        unchecked
        {
            uint hash = 2166136261u;
            foreach (char c in name)
            {
                hash = (hash ^ c) * 16777619u;
            }

            return (int)(hash ^ ((uint)seed * 0x85EBCA6Bu));
        }
    }
}
